/*
 * Holds one line of text with a caret index and turns key presses into edits while focused.
 * Typing, pasting, deleting and assigning all end in SetText, which cleans and trims the value,
 * clamps the caret, refreshes the graphics and raises onValueChanged. OnSelect and OnDeselect
 * switch the focus that Update checks before it reads any key. Show derives the graphics from
 * text, focus and caret, so it has to run after these change.
 */
using System.Numerics;
using System.Text;

namespace Shellbrook.Engine;

/// <summary>
/// A one-line text input. Tapping focuses it; while focused it takes typed characters, Backspace, Delete,
/// Left, Right, Home, End, Ctrl+V (paste from the interface's clipboard) and Enter (submit, which ends editing).
/// <see cref="characterLimit"/> 0 means no limit. An optional caret graphic is placed at the caret and blinks.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ISelectHandler, IDeselectHandler
{
    public Text textComponent;
    public Graphic placeholder;
    public Graphic caret;
    public int characterLimit;
    public float caretBlinkRate = 0.5f;
    public ValueEvent<string> onValueChanged = new();
    public ValueEvent<string> onEndEdit = new();
    public ValueEvent<string> onSubmit = new();
    string textValue = "";

    [NonSerialized] int caretPositionValue;
    [NonSerialized] bool focused;
    [NonSerialized] float blinkStart;

    public string text
    {
        get => textValue;
        set => SetText(value, notify: true);
    }

    public bool isFocused => focused;

    public int caretPosition
    {
        get => caretPositionValue;
        set => caretPositionValue = Math.Clamp(value, 0, textValue.Length);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    void SetText(string value, bool notify)
    {
        value = Clean(value ?? "");
        if (characterLimit > 0 && value.Length > characterLimit) value = value.Substring(0, characterLimit);
        // Compared after cleaning and trimming, so assigning "ab" plus a line break to a field
        // holding "ab" raises no event.
        bool changed = value != textValue;
        textValue = value;
        caretPositionValue = Math.Clamp(caretPositionValue, 0, textValue.Length);
        Show();
        if (changed && notify) onValueChanged.Invoke(gameObject, textValue);
    }

    // One line: line breaks and other control characters never enter the text.
    static string Clean(string s)
    {
        for (int i = 0; i < s.Length; i++)
            if (char.IsControl(s[i]))
            {
                var sb = new StringBuilder(s.Length);
                foreach (var c in s) if (!char.IsControl(c)) sb.Append(c);
                return sb.ToString();
            }
        return s;
    }

    /// <summary>Inserts text at the caret, as far as the limit allows.</summary>
    public void Insert(string s)
    {
        s = Clean(s ?? "");
        // Only the new part is cut: with limit 5 and "abc" in the field, "xyz" goes in as "xy".
        // The inner Max covers text already over the limit, where Substring would throw on a
        // negative length.
        if (characterLimit > 0) s = s.Substring(0, Math.Min(s.Length, Math.Max(0, characterLimit - textValue.Length)));
        if (s.Length == 0) return;
        int at = caretPositionValue;
        // Moved first because SetText already shows the caret and notifies; its clamp uses the
        // new, longer length.
        caretPositionValue = at + s.Length;
        SetText(textValue.Insert(at, s), notify: true);
    }

    public void Paste() => Insert(UiSystem.For(runtime).clipboard?.GetText());

    public void ActivateInputField()
    {
        var es = UiSystem.For(runtime).eventSystem;
        if (es != null) es.SetSelectedGameObject(gameObject); else OnSelect();
    }

    public void DeactivateInputField()
    {
        var es = UiSystem.For(runtime).eventSystem;
        // Clears the selection only when this field holds it, so another object's selection stays.
        if (es != null && es.currentSelectedGameObject == gameObject) es.SetSelectedGameObject(null); else OnDeselect();
    }

    public void OnPointerClick(PointerEventData e) { if (IsInteractable()) ActivateInputField(); }

    public void OnSelect()
    {
        if (!IsInteractable() || focused) return;
        focused = true;
        caretPositionValue = textValue.Length;
        blinkStart = Time.time;
    }

    public void OnDeselect()
    {
        if (!focused) return;
        // Cleared before the callback, so an onEndEdit handler that deactivates the field again
        // stops at the guard above.
        focused = false;
        Show();
        onEndEdit.Invoke(gameObject, textValue);
    }

    protected internal override void OnEnable() => Show();
    protected internal override void OnDisable() { base.OnDisable(); focused = false; Show(); }

    protected internal override void Update()
    {
        base.Update();
        if (!focused) return;
        if (!IsInteractable()) { DeactivateInputField(); return; }
        var input = runtime.input;
        bool ctrl = input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl);
        if (ctrl && input.GetKeyDown(Key.V)) Paste();
        else if (!string.IsNullOrEmpty(input.typed)) Insert(input.typed);
        if (input.GetKeyDown(Key.Backspace) && caretPositionValue > 0)
        {
            // The caret steps back before the text shrinks: "abc" with caret 3 becomes "ab" with
            // caret 2. Stepping back afterwards would give 1, since SetText's clamp has already
            // lowered it to 2.
            int at = --caretPositionValue;
            SetText(textValue.Remove(at, 1), notify: true);
        }
        if (input.GetKeyDown(Key.Delete) && caretPositionValue < textValue.Length) SetText(textValue.Remove(caretPositionValue, 1), notify: true);
        if (input.GetKeyDown(Key.Left)) caretPosition--;
        if (input.GetKeyDown(Key.Right)) caretPosition++;
        if (input.GetKeyDown(Key.Home)) caretPosition = 0;
        if (input.GetKeyDown(Key.End)) caretPosition = textValue.Length;
        // This frame's edits are already applied, so onSubmit receives them; it runs before the
        // deactivation.
        if (input.GetKeyDown(Key.Enter))
        {
            onSubmit.Invoke(gameObject, textValue);
            DeactivateInputField();
        }
        Show();
    }

    void Show()
    {
        if (textComponent != null) textComponent.text = textValue;
        if (placeholder != null) placeholder.enabled = textValue.Length == 0 && !focused;
        if (caret == null) return;
        // Even blink periods show the caret, odd ones hide it: at rate 0.5, 0.7 s after focusing
        // is period 1, hidden. A rate of zero or less keeps it steady and avoids the division.
        bool on = focused && isActiveAndEnabled && (caretBlinkRate <= 0 || ((int)((Time.time - blinkStart) / caretBlinkRate) & 1) == 0);
        caret.enabled = on;
        if (on && textComponent != null && caret.rectTransform is { } crt) crt.position = CaretCanvasPoint();
    }

    // The left edge of the character after the caret (or the right edge of the last), at the line's middle.
    Vector2 CaretCanvasPoint()
    {
        var rt = textComponent.rectTransform;
        var v = textComponent.meshVertices;
        float x, y;
        // Each character is taken to own four vertices. With five characters (20 vertices), caret
        // 2 reads the left edge from vertices 8 and 11; caret 5 fails the test and takes the right
        // edge of the last character, vertices 17 and 18.
        if (v.Count >= 4 && caretPositionValue * 4 + 3 < v.Count)
        {
            int i = caretPositionValue * 4;
            x = v[i].position.X; y = (v[i].position.Y + v[i + 3].position.Y) * 0.5f;
        }
        else if (v.Count >= 4)
        {
            int i = v.Count - 4;
            x = v[i + 1].position.X; y = (v[i + 1].position.Y + v[i + 2].position.Y) * 0.5f;
        }
        else
        {
            var r = rt.rect;
            // Without vertices the caret goes to the left, centre or right of the rectangle, by
            // the alignment's remainder modulo 3.
            int col = (int)textComponent.alignment % 3;
            x = col == 0 ? r.xMin : col == 1 ? r.center.X : r.xMax;
            y = r.center.Y;
        }
        return rt.TransformPoint(new Vector2(x, y));
    }
}
