using Engine;

namespace Marlune;

/// <summary>What <see cref="SpeciesStripBuilder"/> made: the strip's slide, its scrolling list and its button for each species key.</summary>
public sealed record SpeciesStrip(LibraryScrollViewAnimation Slide, ScrollRect List, IReadOnlyDictionary<string, Button> Buttons);
