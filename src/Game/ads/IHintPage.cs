namespace Shellbrook.Game;

/// <summary>A story page whose locked hint the advert pays for: it opens the hint once the advert was watched.</summary>
public interface IHintPage
{
    void UseHint();
}
