using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A quest's item picture on the story page: under the mouse, or picked with the arrows, it shows
/// the item's lookup card; the card goes with the page.
/// </summary>
public class QuestLookup : Component, IPointerEnterHandler, IPointerExitHandler
{
    public QuestRow row;

    static LookupCard Card => GameManager.instance?.lookupCard;

    public void OnPointerEnter(PointerEventData e) => Show();

    public void OnPointerExit(PointerEventData e) => Card?.Hide(row);

    protected override void OnDisable() => Card?.Hide(row);

    public void Show()
    {
        if (row != null && row.itemNum != 0) Card?.ShowItem(row.itemNum, transform.position, row);
    }
}
