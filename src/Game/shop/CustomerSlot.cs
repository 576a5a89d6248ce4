namespace Shellbrook.Game;

/// <summary>The way point in front of a display table (tag "Shop"): the table it serves, and whether a customer holds it.</summary>
public class CustomerSlot : WayPoint
{
    public Slot slot;
    /// <summary>The table's object name, as content gives it; none for a spot placed under its table.</summary>
    public string table;
    public bool occupied;

    public override void Link()
    {
        base.Link();
        slot ??= string.IsNullOrEmpty(table) ? GetComponentInParent<Slot>() : Named(table)?.GetComponent<Slot>();
    }
}
