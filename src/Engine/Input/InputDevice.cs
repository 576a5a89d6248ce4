namespace Shellbrook.Engine;

/// <summary>What the player touched last: the keys' names or the gamepad's pictures follow it.</summary>
public enum InputDevice { Keyboard, Gamepad, Pointer }
