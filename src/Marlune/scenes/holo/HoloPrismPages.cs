using Engine;
using HalvrenStudio;

namespace Marlune;

/// <summary>The prism button of the holo information panel: turns the panel's pager between how to look and how to make a prism.</summary>
public sealed class HoloPrismPages : Behaviour
{
    public ScrollSnapRect? pager;

    /// <summary>Shows the other page.</summary>
    public void Flip()
    {
        if (pager is null) return;
        pager.LerpToPage(pager.CurrentPage == 0 ? 1 : 0);
    }
}
