namespace KelpboxSaveChild;

/// <summary>The tank after each change of the save loop: a few species whose numbers move with the step, so every
/// step's file differs from the one before.</summary>
public static class TankStates
{
    private static readonly string[] Species = ["ClownAnemonefish", "SpottedSeahorse", "WhaleShark", "Dugong", "Mandarinfish"];

    /// <summary>The species keys of the tank at <paramref name="step"/>, in tank order.</summary>
    public static List<string> Keys(int step)
    {
        var keys = new List<string>();
        for (int s = 0; s < Species.Length; s++)
        {
            int count = (step * (s + 1) + s) % (s + 3);
            for (int i = 0; i < count; i++) keys.Add(Species[(s + step) % Species.Length]);
        }
        keys.Add(Species[step % Species.Length]);
        return keys;
    }
}
