namespace HalvrenKit;

public static partial class Config
{
    public static readonly string TAG_GAME_CONTROLLER = "GameController";
    public static readonly string TAG_INTERACTION = "Interaction";
    public static readonly string TAG_HABITAT = "Habitat";
    public static readonly string TAG_FISH = "Fish";
    public static readonly string TAG_PLANE_SURFACE = "PlaneSurface";

    /// <summary>Layer of interface elements.</summary>
    public static readonly int LAYER_UI = 5;

    public static readonly string ANIMATOR_PARAM_SWIM = "swim";
    public static readonly string ANIMATOR_PARAM_ACTION = "action";
    public static readonly string ANIMATOR_PARAM_INTERACTION = "interaction";
    public static readonly string ANIMATOR_PARAM_EAT = "eat";
    public static readonly string ANIMATOR_STATE_IDLE = "Idle";
    public static readonly string ANIMATOR_STATE_SWIM = "Swim";
    public static readonly string ANIMATOR_STATE_EAT = "Eat";
}
