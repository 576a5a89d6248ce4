/*
 * Scans the JSON under the content folder for texts in English and Chinese and checks how they
 * tell the player to act. Texts walks each document and yields the pairs; the test collects them
 * once and applies its wording rules to the list.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Shellbrook.Game.Tests;

/// <summary>Instructions a mouse player reads: each key named comes with the click that does the same.</summary>
public class MouseWordingTests
{
    /// <summary>
    /// An explicit stack replaces recursion, so texts come out in no document order. An object with
    /// an EN string is yielded and still searched for nested ones; a missing Chinese text becomes
    /// an empty string.
    /// </summary>
    static IEnumerable<(string file, string en, string cn)> Texts()
    {
        foreach (var file in Directory.EnumerateFiles(Path.Combine(GameRun.RepoRoot, "content"), "*.json", SearchOption.AllDirectories))
        {
            if (Path.GetFileName(file) == "keys.json") continue;
            var stack = new Stack<JsonElement>();
            stack.Push(JsonDocument.Parse(File.ReadAllText(file)).RootElement);
            while (stack.Count > 0)
            {
                var e = stack.Pop();
                if (e.ValueKind == JsonValueKind.Array) foreach (var x in e.EnumerateArray()) stack.Push(x);
                if (e.ValueKind != JsonValueKind.Object) continue;
                if (e.TryGetProperty("EN", out var en) && en.ValueKind == JsonValueKind.String)
                    yield return (Path.GetFileName(file), en.GetString(), e.TryGetProperty("CNSimplified", out var cn) ? cn.GetString() ?? "" : "");
                foreach (var p in e.EnumerateObject()) stack.Push(p.Value);
            }
        }
    }

    [Fact]
    public void Every_instruction_to_press_E_also_names_the_click_in_both_languages_and_none_says_tap()
    {
        var texts = Texts().ToList();
        // The word boundary keeps "press Enter" from counting as "press E".
        var keyOnly = texts.Where(t => Regex.IsMatch(t.en, @"press E\b") && !t.en.Contains("click", StringComparison.OrdinalIgnoreCase)
                                       || Regex.IsMatch(t.cn, @"按 ?E\b") && !t.cn.Contains("点击")).ToList();
        Assert.True(keyOnly.Count == 0, string.Join("\n", keyOnly));
        Assert.DoesNotContain(texts, t => t.en.StartsWith("Tap") || t.en.Contains(" tap "));
        // Also fails if the scan never reached the tutorial's texts, when the checks above could
        // pass on nothing.
        Assert.Contains(texts, t => t.file == "tutorial.json" && t.en.Contains("hand button"));
        // These hints live in code, so the scan cannot see them.
        var hints = new[] { ShopWindowsView.TableHint, ShopWindowsView.StallHint };
        Assert.All(hints, h => Assert.DoesNotContain("Tap", h.EN));
    }
}
