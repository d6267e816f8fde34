using Engine;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The authoring data of one species that a model template is built from (content files "Habitats.json" and
/// "SpeciesSounds.json"): for a fish its habitats in scan order, action count and swim speed; for a habitat its
/// kind, edibility (or whether animals only feed at it) and travel speed; for both the colours and the sound names.
/// </summary>
public sealed class SpeciesTraits
{
    public string Key = "";
    public bool IsFish = true;
    public string BodyPlan = "";
    public Enum.HabitatType HabitatType = Enum.HabitatType.PASSIVE;
    public bool isEdible;
    public bool isFeedingSpot;
    public float swimSpeed = 1f;
    public int fishTotalAction;
    public string[] Habitat = [];
    public Color[] Colours = [];

    /// <summary>Audio catalogue names: played when shown (habitats), per numbered action, interaction, eating, ambience.</summary>
    public string ShownSound = "";
    public string[] ActionSounds = [];
    public string InteractionSound = "";
    public string EatSound = "";
    public string AmbienceSound = "";
}
