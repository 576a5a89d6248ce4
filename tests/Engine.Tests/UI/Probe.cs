/*
 * Takes part in clicks, hovers, drags, drops and scrolling at once, so a test object needs no
 * other handler. The handlers all pass through Add, which appends to a list in the order of the
 * calls.
 */
namespace Shellbrook.Engine.Tests.UI;

/// <summary>Records every pointer event it gets, as "name:event".</summary>
internal sealed class Probe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
    IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler
{
    /// <summary>
    /// Starts as a private list; assigning one list to several probes merges their events into a
    /// single sequence.
    /// </summary>
    public List<string> log = new();
    void Add(string e) => log.Add(name + ":" + e);
    public void OnPointerDown(PointerEventData e) => Add("down");
    public void OnPointerUp(PointerEventData e) => Add("up");
    public void OnPointerClick(PointerEventData e) => Add("click");
    public void OnPointerEnter(PointerEventData e) => Add("enter");
    public void OnPointerExit(PointerEventData e) => Add("exit");
    public void OnBeginDrag(PointerEventData e) => Add("begin");
    public void OnDrag(PointerEventData e) => Add("drag");
    public void OnEndDrag(PointerEventData e) => Add("end");
    public void OnDrop(PointerEventData e) => Add("drop");
    public void OnScroll(PointerEventData e) => Add("scroll");
}
