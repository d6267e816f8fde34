using Engine;

namespace Marlune;

/// <summary>The holo information panel's two pages: how to look through the prism, and how to make one.</summary>
public sealed class HoloPrismPages : Behaviour
{
    public GameObject? howToLook;
    public GameObject? howToMake;

    /// <summary>Shows the other page.</summary>
    public void Flip()
    {
        bool making = howToMake is { activeSelf: true };
        howToMake?.SetActive(!making);
        howToLook?.SetActive(making);
    }
}
