#!/usr/bin/env bash
# Whole-process benchmark of the desktop host against an empty MonoGame loop, under Xvfb at 1280x720 with vsync
# off. Each round runs the empty loop (bench/EmptyLoop) and then every scene of the game, one process each, so the
# two are measured side by side in one series; the ratios are paired per round and their median is printed.
#   frames per second: over the last 4 s of each run (the scene has settled by then), from --frame-times;
#   longest frame: the worst frame of the window-opening scene (the bag opened and closed three times);
#   start-up: process start to the first frame drawn (the program's own figure), game against the empty loop;
#   peak memory: the largest resident set of each process (GNU time);
#   draws and pixels written per frame: the mean over the same last 4 s (the frame-times file's second and third
#   columns); they do not depend on the machine's load.
# Usage: bash bench/HostBench/run.sh [rounds=7]   (LP_NUM_THREADS=4 bash ... for four rasteriser threads)
#   BASELINE=DIR bash ... also runs every scene, in the same rounds, with the game built in DIR (an earlier
#   version's src/Desktop/bin/Release/net10.0), so before and after are paired too.
set -eu
cd "$(dirname "$0")/../.."
rounds=${1:-7}
out=out/hostbench
rm -rf "$out"; mkdir -p "$out"
export SDL_VIDEODRIVER=x11 ALSOFT_DRIVERS=null DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

dotnet build src/Desktop -c Release -v quiet -nologo -clp:ErrorsOnly >/dev/null || { echo "the game did not build"; exit 1; }
dotnet build bench/EmptyLoop -c Release -v quiet -nologo -clp:ErrorsOnly >/dev/null || { echo "the empty loop did not build"; exit 1; }
# Copies, so that building while the series runs cannot change what is measured.
cp -r src/Desktop/bin/Release/net10.0 "$out/game"; cp -r bench/EmptyLoop/bin/Release/net10.0 "$out/empty"
games=(game)
if [ -n "${BASELINE:-}" ]; then cp -r "$BASELINE" "$out/before"; games+=(before); fi
game=$out/game/shellbrook
empty=$out/empty/emptyloop

# A saved game past the tutorial, then one copy per scene with the place and the hour changed.
base="$out/base"
"$game" --headless --skip-tutorial --frames 30 --data-dir "$base" >/dev/null
echo '{"ints":{"AgreedToPolicy":1},"floats":{},"strings":{}}' > "$out/agreed.json"
make_save() { # name area x y hour
  local dir="$out/save-$1"
  mkdir -p "$dir"
  python3 - "$base/game.save" "$dir" "$2" "$3" "$4" "$5" <<'PY'
import json, sys
src, dir, area, x, y, hour = sys.argv[1:]
rec = json.load(open(src))
rec.update(_sceneName=area, playerPosX=float(x), playerPosY=float(y), inGameHrs=int(hour), inGameMins=0)
text = json.dumps(rec, separators=(",", ":"))
open(f"{dir}/game.save", "w").write(text)
json.dump({"ints": {"AgreedToPolicy": 1}, "floats": {}, "strings": {"save": text}}, open(f"{dir}/prefs.json", "w"))
PY
}
make_save village BrookHamlet -10.5 43.25 9
make_save night BrookHamlet -10.5 43.25 21
make_save shop ShopInterior 0.5 -5 10
make_save mine Mine 0 9 10
# A new game from the shop door (--skip-tutorial --seed 7), as the acceptance scripts start.
mkdir -p "$out/save-fresh"; cp "$out/agreed.json" "$out/save-fresh/prefs.json"

# Scenes: name|save|script lines joined by ';' (Play is tapped on the title at frame 220)|frames run (60 a second)|
# more arguments. customers: into the shop, opened at the counter (the advert declined), customers coming in and
# walking for 15 s; dialogue: the first talk with Ada at the market, her box on screen for 6 s.
play="220 tap 960 519"
fresh="--skip-tutorial --seed 7"
scenes=(
  "village|village|$play|660|"
  "night|night|$play|660|"
  "shop|shop|$play|660|"
  "customers|fresh|$play;300 key down W;360 key up W;480 key down W;505 key up W;510 key down D;512 key up D;520 interact;570 key down N;571 key up N|1500|$fresh"
  "dialogue|fresh|$play;400 key down S;560 key up S;565 key down A;640 key up A;650 interact|1020|$fresh"
  "bag|village|$play;360 bag|660|"
  "mine|mine|$play|660|"
  "windows|village|$play;360 bag;400 bag;440 bag;480 bag;520 bag;560 bag|620|"
)

fps_of() { # frame-times file -> frames per second over its last 4 s
  tac "$1" | awk '{ s += $1; n++; if (s >= 4000) exit } END { if (s > 0) printf "%.1f", n * 1000 / s; else print 0 }'
}
fill_of() { # frame-times file -> mean draws and mean million pixels written per frame over its last 4 s
  tac "$1" | awk '{ s += $1; d += $2; p += $3; n++; if (s >= 4000) exit } END { if (n > 0) printf "%.1f %.2f", d / n, p / n / 1e6; else print "0 0" }'
}
max_after() { # frame-times file, seconds to skip -> longest frame after them (ms)
  awk -v skip="$2" '{ t += $1; if (t > skip * 1000 && $1 > m) m = $1 } END { printf "%.1f", m }' "$1"
}
run_timed() { # memory-file, command...
  local mem=$1; shift
  xvfb-run -a -s "-screen 0 1280x720x24" /usr/bin/time -f %M -o "$mem" "$@"
}

for r in $(seq 1 "$rounds"); do
  run_timed "$out/empty-$r.mem" "$empty" --seconds 6 --frame-times "$out/empty-$r.txt" > "$out/empty-$r.log"
  run_timed "$out/hello-$r.mem" "$empty" > "$out/hello-$r.log"
  for s in "${scenes[@]}"; do
    IFS='|' read -r name save script frames more <<< "$s"
    for g in "${games[@]}"; do
      dir="$out/run-$g-$name-$r"; rm -rf "$dir"; cp -r "$out/save-$save" "$dir"
      tr ';' '\n' <<< "$script" > "$dir/script.txt"
      # shellcheck disable=SC2086 # more: flags, split on purpose
      run_timed "$out/$g-$name-$r.mem" "$out/$g/shellbrook" --data-dir "$dir" --script "$dir/script.txt" --frames "$frames" $more \
        --no-vsync --frame-times "$out/$g-$name-$r.txt" > "$out/$g-$name-$r.log"
    done
  done
  echo "round $r of $rounds done, load average $(cut -d" " -f1-3 /proc/loadavg)" >&2
done

median() { sort -g | awk '{ v[NR] = $1 } END { if (NR % 2) print v[(NR + 1) / 2]; else printf "%.3f\n", (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
first_frame() { grep -o 'first frame drawn [0-9]*' "$1" | awk '{ print $4 }'; }
echo "rasteriser threads: ${LP_NUM_THREADS:-default ($(nproc) cores)}; $rounds rounds; paired medians"
echo "load average at the end: $(cut -d' ' -f1-3 /proc/loadavg)"
report() { # game copy's name
  local g=$1
  echo "== $g"
  printf '%-10s %10s %12s %8s %8s %14s\n' scene "fps" "empty fps" ratio draws "Mpixels/frame"
  for s in "${scenes[@]}"; do
    IFS='|' read -r name _ _ _ _ <<< "$s"
    [ "$name" = windows ] && continue
    ratios=(); fpss=(); efs=(); draws=(); pixels=()
    for r in $(seq 1 "$rounds"); do
      f=$(fps_of "$out/$g-$name-$r.txt"); e=$(fps_of "$out/empty-$r.txt")
      fpss+=("$f"); efs+=("$e"); ratios+=("$(awk -v a="$f" -v b="$e" 'BEGIN { printf "%.3f", a / b }')")
      read -r d p <<< "$(fill_of "$out/$g-$name-$r.txt")"; draws+=("$d"); pixels+=("$p")
    done
    printf '%-10s %10s %12s %8s %8s %14s\n' "$name" "$(printf '%s\n' "${fpss[@]}" | median)" "$(printf '%s\n' "${efs[@]}" | median)" \
      "$(printf '%s\n' "${ratios[@]}" | median)" "$(printf '%s\n' "${draws[@]}" | median)" "$(printf '%s\n' "${pixels[@]}" | median)"
  done
  longest=(); for r in $(seq 1 "$rounds"); do longest+=("$(max_after "$out/$g-windows-$r.txt" 5.5)"); done
  echo "longest frame while the bag opens and closes (ms), median of rounds: $(printf '%s\n' "${longest[@]}" | median) (all: ${longest[*]})"
  gs=(); hs=(); for r in $(seq 1 "$rounds"); do gs+=("$(first_frame "$out/$g-village-$r.log")"); hs+=("$(first_frame "$out/hello-$r.log")"); done
  local a b
  a=$(printf '%s\n' "${gs[@]}" | median); b=$(printf '%s\n' "${hs[@]}" | median)
  echo "start-up to the first frame (ms): game $a, empty loop $b, ratio $(awk -v a="$a" -v b="$b" 'BEGIN { printf "%.2f", a / b }')"
  gm=(); em=(); for r in $(seq 1 "$rounds"); do gm+=("$(tail -n 1 "$out/$g-bag-$r.mem")"); em+=("$(tail -n 1 "$out/empty-$r.mem")"); done
  a=$(printf '%s\n' "${gm[@]}" | median); b=$(printf '%s\n' "${em[@]}" | median)
  echo "peak memory (MiB), bag open: game $(awk -v a="$a" 'BEGIN { printf "%d", a / 1024 }'), empty loop $(awk -v b="$b" 'BEGIN { printf "%d", b / 1024 }'), ratio $(awk -v a="$a" -v b="$b" 'BEGIN { printf "%.2f", a / b }')"
}
for g in "${games[@]}"; do report "$g"; done
