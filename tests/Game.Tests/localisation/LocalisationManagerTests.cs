/*
 * Checks that changing the language changes bound texts, font roles and the stored choice
 * together. Some tests boot the real game through GameRun; Rig instead builds a small scene in a
 * TestWorld, with one text for each case the manager tells apart. StringT.language and
 * SaveManager's data are static, so the tests read the outcome there as well as on the Text
 * components. Restart tests must call Quit before booting again in the same data folder.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class LocalisationManagerTests
{
    /// <summary>
    /// The two lists run in parallel: the role at one index in English has its Chinese counterpart
    /// at the same index.
    /// </summary>
    static readonly string[] English = { "title", "heading", "body" }, Chinese = { "cn-title", "cn-heading", "cn-body" };

    /// <summary>
    /// Texts tagged DoNotTranslate keep their own face in either language, so the checks on font
    /// roles must leave them out.
    /// </summary>
    static IEnumerable<Text> Translated(Runtime runtime)
        => runtime.FindObjectsOfType<Text>(includeInactive: true).Where(t => !t.gameObject.CompareTag(LocalisationManager.DoNotTranslate));

    /// <summary>
    /// Compares each bound text box with the column of its record that the caller picks. Entries
    /// that are null or have no text box are skipped.
    /// </summary>
    static void AllBoundTextsIn(Runtime runtime, Func<StringT, string> column)
    {
        foreach (var binder in runtime.FindObjectsOfType<UIText>(includeInactive: true))
            foreach (var entry in binder.Texts.Where(e => e?.TextBox != null))
            {
                // An empty translation falls back to English, so a record with no Chinese is
                // expected to show its English after the switch.
                string want = column(entry.text);
                // "{Confirm}" and its like show as the control they name.
                Assert.Equal(ActionNames.Fill(string.IsNullOrEmpty(want) ? entry.text.EN : want, runtime.input), entry.TextBox.text);
            }
    }

    [Fact]
    public void Every_bound_text_and_every_font_role_switch_to_Chinese_and_back_in_the_real_game()
    {
        using var run = new GameRun();
        var gm = run.Boot();
        run.PassTitle();
        run.Settle();
        var manager = gm.localisation;
        var roles = Translated(run.runtime).Select(t => t.fontRole).Distinct().ToArray();
        // Roles outside the English set would make the later checks meaningless, so the starting
        // state is checked first.
        Assert.All(roles, r => Assert.Contains(r, English));
        // Taken before the switch, as the check below needs the version to have risen since.
        int version = UiSystem.For(run.runtime).fontVersion;

        manager.SetChinese();
        Assert.Equal(StringT.Language.CNSimplified, StringT.language);
        Assert.Equal(StringT.Language.CNSimplified, SaveManager.data.language);
        AllBoundTextsIn(run.runtime, s => s.CNSimplified);
        Assert.All(Translated(run.runtime), t => Assert.Contains(t.fontRole, Chinese));
        Assert.True(UiSystem.For(run.runtime).fontVersion > version);
        // The language list names each language in its own face whatever the interface shows.
        var english = gm.option.dropdown[0].GetComponentInChildren<Text>(includeInactive: true);
        Assert.Equal("body", english.fontRole);

        // With the save file gone, finding it again after SetEnglish proves that the switch itself
        // wrote it.
        File.Delete(Path.Combine(run.dataDir, SaveManager.SaveFileName));
        manager.SetEnglish();
        Assert.Equal(StringT.Language.EN, StringT.language);
        AllBoundTextsIn(run.runtime, s => s.EN);
        Assert.All(Translated(run.runtime), t => Assert.Contains(t.fontRole, English));
        Assert.True(File.Exists(Path.Combine(run.dataDir, SaveManager.SaveFileName)), "English saves the game");
    }

    /// <summary>
    /// Builds a manager with the given font sets and three texts: plain is bound to a two-language
    /// record, kept carries the DoNotTranslate tag, and unset has an empty font role. The objects
    /// are made inside the batch and handed out through the locals, which is why those start as
    /// null.
    /// </summary>
    static (LocalisationManager manager, Text plain, Text kept, Text unset, UIText binder) Rig(TestWorld world, LocalisationManager.FontSwitch[] sets)
    {
        var runtime = world.runtime;
        LocalisationManager manager = null;
        Text plain = null, kept = null, unset = null;
        UIText binder = null;
        runtime.BuildBatch(() =>
        {
            var scene = runtime.scenes.mainScene;
            manager = new GameObject("Localisation", runtime, scene).AddComponent(new LocalisationManager { fontSwitches = sets });
            var a = new GameObject("Plain", runtime, scene);
            plain = a.AddComponent(new Text { fontRole = "title" });
            binder = a.AddComponent(new UIText { Texts = new[] { new UIText.Text { TextBox = plain, text = new StringT("Hello", "你好") } } });
            var b = new GameObject("Kept", runtime, scene) { tag = LocalisationManager.DoNotTranslate };
            kept = b.AddComponent(new Text { fontRole = "body" });
            unset = new GameObject("Unset", runtime, scene).AddComponent(new Text { fontRole = "" });
        }, runtime.scenes.mainScene);
        return (manager, plain, kept, unset, binder);
    }

    [Fact]
    public void A_tagged_text_keeps_its_font_one_without_a_font_gets_the_default_and_a_missing_set_changes_only_texts()
    {
        using var world = new TestWorld();
        world.Start();
        var (manager, plain, kept, unset, _) = Rig(world, LocalisationManager.DefaultFontSwitches());
        manager.SetChinese();
        // The bound text takes its Chinese and goes from title to cn-title, the tagged one stays
        // at body, and the one without a role gets cn-body.
        Assert.Equal(("你好", "cn-title", "body", "cn-body"), (plain.text, plain.fontRole, kept.fontRole, unset.fontRole));
        manager.SetChinese(); // again: everything mapped again, nothing lost
        Assert.Equal(("你好", "cn-title"), (plain.text, plain.fontRole));
        manager.SetEnglish();
        Assert.Equal(("Hello", "title", "body"), (plain.text, plain.fontRole, kept.fontRole));

        using var bare = new TestWorld();
        bare.Start();
        // The first default set is the English one; without a Chinese set the words change but the
        // title role stays.
        var englishOnly = new[] { LocalisationManager.DefaultFontSwitches()[0] };
        var (m2, p2, _, _, _) = Rig(bare, englishOnly);
        m2.SetChinese();
        Assert.Equal(("你好", "title"), (p2.text, p2.fontRole));
    }

    [Fact]
    public void The_chosen_language_comes_back_after_a_restart_and_a_new_game()
    {
        using var run = new GameRun();
        run.Boot();
        run.Settle();
        // Index 1 is Chinese and 0 English. The slider and joystick settings are changed too, to
        // show that they outlive the save record along with the language.
        run.gm.option.LanguageChange(1);
        run.gm.option.MusicSlider.value = 0.25f;
        run.gm.option.ChangeJoystickType(false);
        run.Quit();

        // The save record goes (a new game); the preferences stay.
        File.Delete(Path.Combine(run.dataDir, SaveManager.SaveFileName));
        var gm = run.Boot();
        run.Settle();
        Assert.Equal(StringT.Language.CNSimplified, StringT.language);
        Assert.Equal(0.25f, gm.audioSource.MusicVolumn, 3);
        // The fallback is 1, so reading 0 proves the setting was really stored.
        Assert.Equal(0, SaveManager.store.GetInt(PlayerController.JoystickTypeKey, 1));
        Assert.Contains(Translated(run.runtime), t => t.fontRole == "cn-body");

        gm.option.LanguageChange(0);
        run.Quit();
        run.Boot();
        Assert.Equal(StringT.Language.EN, StringT.language);
    }

    [Fact]
    public void Texts_made_after_a_switch_start_in_that_languages_face_and_the_tip_button_follows_the_language()
    {
        using var run = new GameRun();
        var gm = run.Boot();
        run.PassTitle();
        run.Settle();
        var ok = gm.gameTip.transform.Find("Close").GetComponentInChildren<Text>(includeInactive: true);
        Assert.Equal(GameTipPanel.Close.EN, ok.text);

        // Makes a label for each role asked for and returns the role it ended up with, in the same
        // order. Called once under each language, so new labels are made each time.
        string[] Made()
        {
            var roles = new List<string>();
            run.runtime.BuildBatch(() =>
            {
                // An already Chinese role and an empty one are asked for too, since a caller may
                // pass either.
                foreach (var role in new[] { "title", "heading", "body", "cn-body", "" })
                    roles.Add(HudKit.Label(HudKit.Stretched("Late", gm.gameTip.transform), "x", 10f, HudKit.Ink, TextAnchor.MiddleCenter, role).fontRole);
            }, run.runtime.scenes.mainScene);
            return roles.ToArray();
        }

        gm.localisation.SetChinese();
        Assert.Equal(GameTipPanel.Close.CNSimplified, ok.text);
        // Each role is mapped to the current language when the label is made: title becomes
        // cn-title, cn-body stays, and the empty role becomes cn-body. Under English the same
        // cn-body request gives body.
        Assert.Equal(new[] { "cn-title", "cn-heading", "cn-body", "cn-body", "cn-body" }, Made());
        gm.localisation.SetEnglish();
        Assert.Equal(GameTipPanel.Close.EN, ok.text);
        Assert.Equal(new[] { "title", "heading", "body", "body", "body" }, Made());
    }
}
