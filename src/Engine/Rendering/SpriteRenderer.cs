namespace Shellbrook.Engine;

/// <summary>Draws one sprite at its object's position, pivot on the position, tinted by colour and material.</summary>
public class SpriteRenderer : Component, ISpriteTarget
{
    public Sprite sprite;
    public Color color = Color.white;
    public bool flipX, flipY;
    public string sortingLayerName = SortingLayers.Default;
    public int sortingOrder;
    /// <summary>Shared tint multiplied into the colour; null draws untinted (effects that glow at night).</summary>
    public TintMaterial material = TintMaterial.World;

    [NonSerialized] internal readonly long creationOrder = RenderOrder.Next();
    [NonSerialized] internal int registryIndex = -1;
    [NonSerialized] string cachedLayerName;
    [NonSerialized] int cachedLayerIndex;

    public int sortingLayerIndex
    {
        get
        {
            if (!ReferenceEquals(cachedLayerName, sortingLayerName))
            {
                cachedLayerName = sortingLayerName;
                cachedLayerIndex = SortingLayers.IndexOf(sortingLayerName);
            }
            return cachedLayerIndex;
        }
    }

    /// <summary>Colour as drawn: own colour times the material's.</summary>
    public Color drawColor => material != null ? color * material.color : color;

    public void SetSprite(Sprite s) => sprite = s;

    protected internal override void OnEnable() => RenderRegistry.For(runtime).Add(this);
    protected internal override void OnDisable() => RenderRegistry.For(runtime).Remove(this);
}
