using Engine;

namespace Marlune;

/// <summary>
/// What the threat and diet pop-ups share: the modules of the values the species has are shown, in layout order,
/// and the paging buttons appear when there are more values than fit on one page.
/// </summary>
internal static class PropertyPages
{
    public static void Show<TModule>(TModule[] modules, Func<TModule, bool> isListed, int listed, int perPage, Button? next, Button? prev, ScrollRect? scroll)
        where TModule : Behaviour
    {
        foreach (var module in modules)
        {
            module.gameObject.SetActive(false);
            if (isListed(module)) module.gameObject.SetActive(true);
        }
        bool paged = perPage < listed;
        next?.gameObject.SetActive(paged);
        prev?.gameObject.SetActive(paged);
        if (scroll is not null) scroll.horizontalNormalizedPosition = 0f;
    }

    /// <summary>The paging buttons: a page towards the end (<paramref name="forward"/>) or the start.</summary>
    public static void Turn(ScrollRect? scroll, bool forward)
    {
        if (scroll is null) return;
        float to = forward ? 1f : 0f;
        Tweens.To(() => scroll.horizontalNormalizedPosition, v => scroll.horizontalNormalizedPosition = v, to, 0.3f);
    }
}
