namespace Shellbrook.Engine;

/// <summary>An event whose code listeners a template copy carries over, each pointed at the copy's own objects.</summary>
internal interface ICodeListeners
{
    void CopyListenersTo(object copy, Func<Delegate, Delegate> rebind);
}
