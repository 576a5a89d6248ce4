namespace Shellbrook.Game;

/// <summary>
/// A class a subsystem keeps on the game manager (<see cref="GameManager.Part{T}"/>): its <see cref="RequiredAttribute"/>
/// fields are checked as the manager's own, whether or not anything has reached the part yet.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ManagerPartAttribute : Attribute { }
