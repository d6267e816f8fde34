using System.Numerics;
using Marlune;

namespace CardVideo;

/// <summary>The test videos: what cards they show, when and where.</summary>
public static class VideoPlan
{
    public const int Width = 1280, Height = 720, Fps = 30;

    /// <summary>
    /// The clownfish card comes in from the left and its anemone from the right; two more animal cards join
    /// them at the back, so four cards are in view together; then the anemone slides out to the right and later
    /// the back cards leave, while the clownfish stays to the end.
    /// </summary>
    public static CardMotion[] Cards(float seconds) =>
    [
        new("ClownAnemonefish", new(6.5f, -0.9f, 6f), new(1.9f, -0.9f, 6f), new(6.5f, -0.9f, 6f), 1.2f, seconds + 5) { Turn = -10, Phase = 0.0f },
        new("MagnificentSeaAnemone", new(-6.5f, -0.9f, 6.2f), new(-1.9f, -0.9f, 6.2f), new(-6.5f, -0.9f, 6.2f), 2.6f, seconds * 0.55f) { Turn = 15, Phase = 1.3f },
        new("GreenSeaTurtle", new(2.2f, 5f, 7.2f), new(2.2f, 1.2f, 7.2f), new(2.2f, 5f, 7.2f), 3.5f, seconds * 0.8f) { Turn = 40, Phase = 2.1f, Drift = 0.25f },
        new("HumpheadWrasse", new(-2.2f, 5f, 7.4f), new(-2.2f, 1.2f, 7.4f), new(-2.2f, 5f, 7.4f), 3.9f, seconds * 0.8f) { Turn = -35, Phase = 0.7f, Drift = 0.25f },
    ];

    /// <summary>The base card lying on the table in the middle of the picture, turning and tilting a little (cardless mode).</summary>
    public static CardMotion[] BaseCardOnly(float seconds) =>
    [
        new(BaseCard.Key, new(0, -0.6f, 7f), new(0, -0.6f, 7f), new(0, -0.6f, 7f), 0.3f, seconds + 5) { Turn = 5, Phase = 0.4f, SlideSeconds = 0.3f },
    ];
}
