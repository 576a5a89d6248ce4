#!/usr/bin/env python3
"""Which folders of src/Game use which: a type declared in one folder and named in another counts as a use.

Prints the edges with the types that make them, the folders each folder uses, and the pairs that use each
other both ways. `--summary` prints only the figures. A partial type's home is the folder of its plain
`Type.cs` file (else its first file); a folder that adds to it elsewhere uses it and is listed under
split types. `--root DIR` measures another copy of the folder (an older commit unpacked, say).
"""
import os, re, sys
from collections import defaultdict

ROOT = sys.argv[sys.argv.index("--root") + 1] if "--root" in sys.argv else os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "src", "Game")
# Top-level types only (files use file-scoped namespaces): nested ones are reached through their outer type.
DECL = re.compile(r"^(?:(?:public|internal|static|sealed|abstract|partial|readonly)\s+)*(?:class|struct|interface|enum|record)\s+([A-Z]\w*)", re.M)
WORD = re.compile(r"\b[A-Z]\w*\b")
# Comments and literals name types without using them.
NOISE = re.compile(r'//[^\n]*|/\*.*?\*/|@"(?:[^"]|"")*"|"(?:\\.|[^"\\\n])*"|\'(?:\\.|[^\'\\\n])+\'', re.S)

def files():
    for folder in sorted(os.listdir(ROOT)):
        path = os.path.join(ROOT, folder)
        if not os.path.isdir(path) or folder in ("bin", "obj"):
            continue
        for dirpath, _, names in os.walk(path):
            for n in sorted(names):
                if n.endswith(".cs"):
                    with open(os.path.join(dirpath, n), encoding="utf-8") as f:
                        yield folder, n, NOISE.sub(" ", f.read())

def main():
    sources = list(files())
    homes, declared = {}, defaultdict(set)
    for folder, name, text in sources:
        for t in DECL.findall(text):
            declared[t].add(folder)
            homes.setdefault(t, folder)
    for folder, name, text in sources:
        for t in DECL.findall(text):
            if name == t + ".cs":
                homes[t] = folder
    edges = defaultdict(set)
    for folder, _, text in sources:
        for w in set(WORD.findall(text)):
            home = homes.get(w)
            if home and home != folder:
                edges[(folder, home)].add(w)
    folders = sorted({f for f, _, _ in sources})
    both = sorted((a, b) for (a, b) in edges if a < b and (b, a) in edges)
    split = sorted((t, sorted(fs)) for t, fs in declared.items() if len(fs) > 1)
    core_uses = sorted(b for (a, b) in edges if a == "core")
    if "--summary" not in sys.argv:
        for (a, b) in sorted(edges):
            print(f"{a} -> {b}: {', '.join(sorted(edges[(a, b)]))}")
        print()
        for a, b in both:
            print(f"both ways: {a} <-> {b} ({len(edges[(a, b)])} / {len(edges[(b, a)])} types)")
        for t, fs in split:
            print(f"split type: {t} in {', '.join(fs)}")
        print()
    print(f"folders: {len(folders)}")
    print(f"edges (folder uses folder): {len(edges)}")
    print(f"types used across folders: {sum(len(v) for v in edges.values())}")
    print(f"pairs using each other both ways: {len(both)}")
    print(f"core uses: {len(core_uses)} of {len(folders) - 1} ({', '.join(core_uses)})")
    print(f"types split across folders: {len(split)}")

if __name__ == "__main__":
    main()
