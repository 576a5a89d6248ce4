using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The options panel: music and effect volumes, the joystick style, the language, the code box with its
/// result tip, the publisher's pages, the update page and quitting. Volumes, joystick style and language
/// are global settings in the preference store, so a new game keeps them. Up and down choose a control,
/// left and right move a slider or pick a language, Enter (gamepad A) presses, Esc (gamepad B) closes.
/// </summary>
public partial class Option : Component
{
    public static Option instance { get => GameContext.Current.option; set => GameContext.Current.option = value; }

    public const string MusicKey = "MusicVolumn", EffectKey = "EffectVolumn";
    const float SliderStep = 0.1f;

    /// <summary>The panel itself, a child, shown while open.</summary>
    public GameObject window;
    public Button[] dropdown;
    public Slider MusicSlider, EffectSlider;
    public StringT LanguageText = UiTexts.Get("Option.LanguageText");
    public StringT.Language[] languages = { StringT.Language.EN, StringT.Language.CNSimplified };
    public Toggle joyStickFix;
    public PlayerController playerController;
    public AudioManager audioManager;
    public LocalisationManager localisation;
    /// <summary>The controls the keys and the gamepad walk through, top to bottom.</summary>
    public Selectable[] controls;
    public RectTransform focusFrame;

    [NonSerialized] int focus;
    [NonSerialized] int openedFrame = -1;
    [NonSerialized] InputField fieldToFocus;

    public bool Shown => window != null && window.activeSelf;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        var store = SaveManager.store;
        if (audioManager != null && store != null)
        {
            // The remembered volumes, else the authored ones.
            audioManager.MusicVolumnChange(store.GetFloat(MusicKey, audioManager.MusicVolumn));
            audioManager.EffectVolumnChange(store.GetFloat(EffectKey, audioManager.EffectVolumn));
        }
        MusicSlider?.SetValueWithoutNotify(audioManager?.MusicVolumn ?? 1f);
        EffectSlider?.SetValueWithoutNotify(audioManager?.EffectVolumn ?? 1f);
        MusicSlider?.onValueChanged.AddListener(_ => MusicVolumnChange());
        EffectSlider?.onValueChanged.AddListener(_ => EffectVolumnChange());
        joyStickFix?.onValueChanged.AddListener(ChangeJoystickType);
        RememberTipPositions();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void OpenSetting() => OpenSetting(keepFocus: false);

    /// <summary>Opens the panel; a window that stood in for it gives the player back the control they left from.</summary>
    public void OpenSetting(bool keepFocus)
    {
        if (window == null) return;
        window.SetActive(true);
        GameManager.instance?.windows.Open(window, Cancel);
        joyStickFix?.SetIsOnWithoutNotify(SaveManager.store != null && SaveManager.store.GetInt(PlayerController.JoystickTypeKey, 1) == 1);
        MusicSlider?.SetValueWithoutNotify(audioManager?.MusicVolumn ?? 1f);
        EffectSlider?.SetValueWithoutNotify(audioManager?.EffectVolumn ?? 1f);
        ShowLanguage();
        ShowPageButtons();
        openedFrame = runtime.time.frameCount;
        if (!keepFocus) focus = 0;
        ShowFocus();
    }

    public void Close()
    {
        if (!Shown) return;
        HideGiftTip();
        code?.DeactivateInputField();
        window.SetActive(false);
        GameManager.instance?.windows.Close(window);
    }

    // Cancel leaves the code box first, then the gift's tip, then the panel.
    void Cancel()
    {
        if (code != null && code.isFocused) code.DeactivateInputField();
        else if (tipShown) HideGiftTip();
        else Close();
    }

    public void MusicVolumnChange()
    {
        if (MusicSlider == null || audioManager == null) return;
        audioManager.MusicVolumnChange(MusicSlider.value);
        Remember(MusicKey, audioManager.MusicVolumn);
    }

    public void EffectVolumnChange()
    {
        if (EffectSlider == null || audioManager == null) return;
        audioManager.EffectVolumnChange(EffectSlider.value);
        Remember(EffectKey, audioManager.EffectVolumn);
    }

    static void Remember(string key, float value)
    {
        var store = SaveManager.store;
        if (store == null) return;
        store.SetFloat(key, value);
        store.Save();
    }

    /// <summary>True: the fixed joystick with the interact button shown; false: floating, the button hidden.</summary>
    public void ChangeJoystickType(bool type)
    {
        var store = SaveManager.store;
        if (store != null)
        {
            store.SetInt(PlayerController.JoystickTypeKey, type ? 1 : 0);
            store.Save();
        }
        playerController?.CheckJoystickType();
    }

    /// <summary>The language list: entry 0 English, entry 1 Simplified Chinese. The choice is remembered.</summary>
    public void LanguageChange(int index)
    {
        if (localisation == null || languages == null || index < 0 || index >= languages.Length) return;
        var chosen = languages[index];
        LocalisationManager.Remember(chosen);
        if (chosen == StringT.Language.CNSimplified) localisation.SetChinese();
        else localisation.SetEnglish();
        ShowLanguage();
    }

    // The language list names each language in its own script; the chosen one is lit.
    void ShowLanguage()
    {
        if (dropdown == null) return;
        for (int i = 0; i < dropdown.Length && i < languages.Length; i++)
        {
            if (dropdown[i] == null) continue;
            bool chosen = languages[i] == StringT.language;
            if (dropdown[i].targetGraphic is Image image) image.sprite = SpriteAtlas.Default?.GetSprite(chosen ? "ui_button_gold" : "ui_button") ?? image.sprite;
            if (dropdown[i].GetComponentInChildren<Text>(includeInactive: true) is { } caption) caption.color = chosen ? HudKit.Ink : HudKit.Cream;
        }
    }

    /// <summary>An advert offer of the panel: the panel closes and the advert's question is asked.</summary>
    public void Advert(Action<AdsController> offer)
    {
        var ads = GameManager.instance?.adsController;
        if (ads == null || ads.Waiting) return;
        Close();
        offer(ads);
    }

    /// <summary>The normal quit, which saves the game on the way out.</summary>
    public void Exit() => runtime.quitRequested = true;

    protected override void Update()
    {
        UpdatePending();
        if (!Shown || InputCover.Covered || runtime.time.frameCount <= openedFrame) return;
        // A page over the panel answers its own keys, the one that closes it included.
        if (documents != null && (documents.Shown || documents.ClosedFrame == runtime.time.frameCount)) return;
        if (fieldToFocus != null) { fieldToFocus.ActivateInputField(); fieldToFocus = null; return; }
        if (code != null && code.isFocused) return;
        var input = runtime.input;
        if (tipShown && input.Pressed(GameAction.Confirm)) { HideGiftTip(); return; }
        if (input.Pressed(GameAction.Up)) Move(-1);
        else if (input.Pressed(GameAction.Down)) Move(1);
        else if (input.Pressed(GameAction.Left)) Step(-1);
        else if (input.Pressed(GameAction.Right)) Step(1);
        else if (input.Pressed(GameAction.Confirm) || input.KeyPressed(GameAction.InteractNext)) Press();
    }

    void Move(int by)
    {
        if (controls == null || controls.Length == 0) return;
        // Past the hidden ones (a publisher page with nowhere to go).
        for (int i = 0; i < controls.Length; i++)
        {
            focus = (focus + by + controls.Length) % controls.Length;
            if (controls[focus] == null || controls[focus].gameObject.activeInHierarchy) break;
        }
        ShowFocus();
    }

    void Step(int by)
    {
        var control = Focused;
        if (control is Slider slider) slider.value = Math.Clamp(slider.value + by * SliderStep, slider.minValue, slider.maxValue);
        else if (dropdown != null && Array.IndexOf(dropdown, control) >= 0) LanguageChange(by < 0 ? 0 : 1);
    }

    void Press()
    {
        switch (Focused)
        {
            case Toggle toggle: toggle.isOn = !toggle.isOn; break;
            // Next frame, or the field would read this Enter as its own and submit at once.
            case InputField field: fieldToFocus = field; break;
            case Button button when button.IsInteractable(): button.onClick.Invoke(button.gameObject); break;
        }
    }

    Selectable Focused => controls != null && focus < controls.Length ? controls[focus] : null;

    void ShowFocus()
    {
        if (focusFrame == null || Focused == null) return;
        var target = (RectTransform)Focused.transform;
        focusFrame.SetParent(target.parent, false);
        focusFrame.anchorMin = target.anchorMin;
        focusFrame.anchorMax = target.anchorMax;
        focusFrame.pivot = target.pivot;
        focusFrame.anchoredPosition = target.anchoredPosition;
        focusFrame.sizeDelta = target.sizeDelta + new System.Numerics.Vector2(16f, 16f);
        // Just behind the control, so the frame rings it.
        int at = target.GetSiblingIndex(), from = focusFrame.GetSiblingIndex();
        focusFrame.SetSiblingIndex(from < at ? at - 1 : at);
    }
}
