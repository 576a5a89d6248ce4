namespace Shellbrook.Engine;

/// <summary>A colour shared by many sprites and multiplied into each of them (the day and night tint).</summary>
public sealed class TintMaterial
{
    /// <summary>The material of world sprites and tiles unless they are given another one; one per runtime.</summary>
    public static TintMaterial World => EngineContext.Current.worldMaterial;

    public readonly string name;
    public Color color = Color.white;

    public TintMaterial(string name = "Tint") => this.name = name;

    public override string ToString() => $"{name} {color}";
}
