namespace Marlune;

/// <summary>Raised with the entry the library selected.</summary>
public delegate void SelectedItemInLibrary(ItemLibrary item);
