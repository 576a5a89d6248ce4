/*
 * Keeps a chosen index into the options and, while open, a borrowed list. Show lays a blocker over
 * the canvas, moves the template from its own parent to the canvas root and fills it with copies
 * of the item; Hide destroys the copies and the blocker and puts the template back from the saved
 * fields. Choose sets the value, then hides. The blocker reference doubles as the open flag, so
 * Show and Hide must stay paired.
 */
using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// Shows the chosen option in <see cref="captionText"/>; tapping opens the list (<see cref="template"/>, kept
/// inactive), with one copy of <see cref="item"/> per option labelled through <see cref="itemText"/>.
/// Tapping an option chooses it; tapping anywhere else closes the list.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    [Serializable]
    public sealed class OptionData
    {
        public string text = "";
        public Sprite image;
        public OptionData() { }
        public OptionData(string text) => this.text = text ?? "";
    }

    public Text captionText;
    public RectTransform template;
    public RectTransform item;
    public Text itemText;
    public List<OptionData> options = new();
    public ValueEvent<int> onValueChanged = new();
    int valueField;

    [NonSerialized] readonly List<GameObject> rows = new();
    [NonSerialized] GameObject blocker;
    /// <summary>
    /// Where the template sat before Show moved it; meaningful only while the list is open.
    /// </summary>
    [NonSerialized] Transform templateParent;
    [NonSerialized] int templateSibling;
    [NonSerialized] Vector2 tAnchorMin, tAnchorMax, tPosition, tSize;

    public bool isExpanded => blocker != null;

    public int value
    {
        get => valueField;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int v) => Set(v, notify: false);

    void Set(int v, bool notify)
    {
        // With 3 options, 7 becomes 2 and -1 becomes 0. The empty list needs its own case because
        // Math.Clamp throws when the maximum is below the minimum.
        v = options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);
        bool changed = v != valueField;
        valueField = v;
        RefreshShownValue();
        // Compared after clamping, so setting 7 while the last of 3 options is chosen stays
        // silent. The caption is already up to date when listeners run.
        if (changed && notify) onValueChanged.Invoke(gameObject, v);
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts) options.Add(new OptionData(t));
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        options.Clear();
        valueField = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        // The options list is public and may shrink behind the index, so an index past its end
        // shows a blank caption.
        if (captionText != null) captionText.text = valueField < options.Count ? options[valueField].text : "";
    }

    protected internal override void OnEnable() => RefreshShownValue();
    /// <summary>
    /// Without Hide, the blocker and the moved template would stay on the canvas after the dropdown
    /// is switched off.
    /// </summary>
    protected internal override void OnDisable() { base.OnDisable(); Hide(); }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        if (isExpanded) Hide(); else Show();
    }

    public void Show()
    {
        if (isExpanded) return;
        if (template == null || item == null)
        {
            runtime.log.Warning($"Dropdown '{name}' has no list template to show.");
            return;
        }
        var root = rectTransform.canvas?.rectTransform;
        if (root == null) return;

        // A full-canvas catcher closes the list; the list itself goes above it.
        var catcher = RectTransform.Create("Blocker", root);
        catcher.Stretch();
        // The clear image is there to be hit: the render list skips graphics with zero alpha, but
        // raycasts don't look at alpha.
        catcher.gameObject.AddComponent<Image>().color = Color.clear;
        catcher.gameObject.AddComponent<DropdownBlocker>().owner = this;
        blocker = catcher.gameObject;

        // Measured before the move, while the template still lies under its own parent.
        var corners = template.GetWorldCorners();
        templateParent = template.parent;
        templateSibling = template.GetSiblingIndex();
        tAnchorMin = template.anchorMin; tAnchorMax = template.anchorMax; tPosition = template.anchoredPosition; tSize = template.sizeDelta;
        template.gameObject.SetActive(true);
        template.SetParent(root, false);
        // With both anchors at the canvas's bottom-left corner, sizeDelta is the full size and
        // anchoredPosition the pivot's place. Corners (100,200) and (300,500) with pivot (0.5,1)
        // give size (200,300) and position (200,500).
        template.anchorMin = template.anchorMax = Vector2.Zero;
        template.sizeDelta = corners[2] - corners[0];
        template.anchoredPosition = corners[0] + template.pivot * template.sizeDelta;
        template.SetAsLastSibling();

        item.gameObject.SetActive(false);
        for (int i = 0; i < options.Count; i++)
        {
            var row = Instantiate(item.gameObject, item.parent);
            row.name = "Item " + i + ": " + options[i].text;
            row.SetActive(true);
            // Null when itemText is unset or has no counterpart in the copy; the row then keeps
            // the item's text but can still be chosen.
            var label = itemText != null ? FindCopy(item, itemText.transform, row.transform)?.gameObject.GetComponent<Text>() : null;
            if (label != null) label.text = options[i].text;
            var pick = row.AddComponent<DropdownItem>();
            pick.owner = this;
            pick.index = i;
            rows.Add(row);
        }
    }

    public void Hide()
    {
        if (!isExpanded) return;
        foreach (var row in rows) Destroy(row);
        rows.Clear();
        Destroy(blocker);
        blocker = null;
        if (template != null)
        {
            // The parent comes first, since the sibling index and the anchors count relative to
            // it.
            template.SetParent(templateParent, false);
            template.SetSiblingIndex(templateSibling);
            template.anchorMin = tAnchorMin; template.anchorMax = tAnchorMax; template.sizeDelta = tSize; template.anchoredPosition = tPosition;
            template.gameObject.SetActive(false);
        }
    }

    internal void Choose(int index)
    {
        // Listeners run while the list is still open; if one disables the dropdown, the Hide below
        // finds it closed and returns.
        value = index;
        Hide();
    }

    // The same place in a copy of a tree as a descendant has in the original.
    static Transform FindCopy(Transform original, Transform descendant, Transform copy)
    {
        if (descendant == original) return copy;
        // Sibling indices are pushed from the descendant upwards and popped from the top down: a
        // text that is child 0 of the item's child 1 gives 1, then 0.
        var path = new Stack<int>();
        for (var t = descendant; t != null && t != original; t = t.parent) path.Push(t.GetSiblingIndex());
        var at = copy;
        while (path.Count > 0 && at != null) { int i = path.Pop(); at = i < at.childCount ? at.GetChild(i) : null; }
        return at;
    }
}
