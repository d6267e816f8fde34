using Engine;

namespace Marlune;

/// <summary>
/// Loads the current language's species texts when its scene starts, before any label shows a name: for scenes
/// that name species (the ocean layers, the cardless strips) without the library's own download check.
/// </summary>
public sealed class SpeciesTextsLoader : Behaviour
{
    protected override void Awake() => SpeciesTexts.Load();
}
