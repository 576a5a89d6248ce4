namespace Shellbrook.Game;

/// <summary>A walking character with a timer of its own; it faces and animates exactly like the base.</summary>
public class Patrolling : Characters
{
    public float timer;
}
