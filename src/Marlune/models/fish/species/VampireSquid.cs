using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>Vampire squid: a soft, dark red, bell-shaped body with two round ear-like fins on top, two very large blue
/// eyes at the front, and eight arms spread like the ribs of an umbrella, joined by a webbed cape that dips between
/// them, lined with soft spines, with glowing light organs at the arm tips. When threatened it turns its cape inside
/// out over its body into a spiky "pineapple".</summary>
public static class VampireSquid
{
    public const string Key = "VampireSquid";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly AnimalEntry Entry = new(Key, Build, RangeArea.Sea(GeoShape.Box(-40, 50, -180, 180)));
    private const string Cloak = "Cloak";

    public static FishDesign Build(FishContext c)
    {
        var red = c.Colour(0, Markings.Hex("#6E1E24"));
        var black = c.Colour(1, Markings.Hex("#2A0A0D"));
        var glow = c.Colour(2, Markings.Hex("#4FC3F7"));

        // The bell: wide at the arm crown, rounding over into a dome, leaning a little back.
        var spine = Spines.Smooth(new Vector3(0f, 0f, 0.02f), new Vector3(0f, 0.1f, 0f), new Vector3(0f, 0.21f, -0.03f));
        var body = Loft.Build(new LoftPlan
        {
            Spine = spine,
            Radius = t => new Vector2(0.135f * (1f - 0.12f * t) * MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow(t, 4f))) + 0.004f),
            Up = Vector3.UnitZ,
            Rings = 24,
            Segments = 24,
            HeadBulge = 0.1f,
            TailBulge = 0.6f,
        });
        Color Velvet(SurfacePoint p) => Markings.Mix(Markings.Mix(black, red, 0.7f), red, Noise.Fractal(p.Position * 8f, 3, 5) * 0.8f);
        var skin = body.Paint(128, 128, Velvet, "Vampire Squid Skin");
        // Two great eyes on the front of the bell, low, where the cape begins: both in view from the front.
        var eyeLook = new Vector3(0.45f, 0.05f, 0.9f);
        var eyes = Eyes.Pair(body.At(0.2f, MathF.Atan2(eyeLook.X, eyeLook.Z)).Position - Vector3.Normalize(eyeLook) * 0.012f, 0.046f, eyeLook, 0.8f);
        var mesh = MeshAssembly.Build("Vampire Squid", body.Part, eyes);
        var materials = new[] { ModelMaterials.Skin("Vampire Squid Skin", skin, 0.5f, 30f, 0.6f), ModelMaterials.Eye(Eyes.Texture(new Color(0.2f, 0.55f, 0.95f), irisSize: 0.85f)) };
        materials[0].SetColor(ShaderParameters.RimColor, new Color(0.9f, 0.35f, 0.4f));

        var rig = c.NewRig();
        var design = FishDesign.Around(mesh, materials, rig, new Vector3(0f, -0.05f, 0.08f), 0.25f);
        design.Wave = WaveSetup.Flapping(1f);
        // The two round ear fins on top of the bell, standing out like ears: thick enough to catch the light
        // from either side.
        var ears = new List<string>();
        foreach (float side in new[] { 1f, -1f })
        {
            var ear = MammalParts.Paddle(new Vector3(side, 0.55f, -0.1f), 0.12f, 0.045f, 0.01f, 0.15f);
            var earPicture = ear.Paint(32, 32, p => Markings.Mix(Velvet(p), red, 0.5f), "Vampire Squid Ear");
            var at = body.At(0.72f, MathF.PI * 0.5f * side).Position;
            ears.Add(design.Add(side > 0 ? "Ear Right" : "Ear Left", ear.Part.ToMesh("Vampire Squid Ear"), [ModelMaterials.Skin("Vampire Squid Ear", earPicture, 0.5f, 30f, 0.6f)], at));
        }
        // The cape: a web spread between the arms like an opened umbrella, dipping in between them so each arm
        // stands out as a rib.
        var cloak = Loft.Build(new LoftPlan
        {
            Spine = Spines.Line(Vector3.Zero, new Vector3(0f, -0.2f, 0.03f)),
            Radius = t => new Vector2(0.07f + 0.23f * MathF.Pow(t, 0.75f)),
            Shape = (t, a) => 1f - 0.3f * t * t * MathF.Pow(MathF.Abs(MathF.Cos(4f * a)), 0.7f),
            Up = Vector3.UnitZ,
            Rings = 14,
            Segments = 32,
            CapHead = false,
            CapTail = false,
        });
        var cloakPicture = cloak.Paint(128, 64, p => Markings.Mix(Velvet(p), black, Markings.Smooth(0.7f, 1f, p.T) * 0.7f), "Vampire Squid Cloak");
        // Arms run down inside the cloak as ribs, each ending in a glowing tip; soft spines (cirri) line them.
        var ribs = new MeshPart();
        var tips = new MeshPart();
        for (int i = 0; i < 8; i++)
        {
            float a = (i + 0.5f) * MathF.Tau / 8f;
            var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            // Each arm runs along the web's outer face and reaches a little past its hem.
            Vector3 At(float t) => new Vector3(0f, -0.2f * t, 0.03f * t) + dir * (0.075f + 0.235f * MathF.Pow(t, 0.75f));
            ribs.Append(Shapes.Tube(u => At(u * 1.12f), t => 0.013f * (1f - 0.55f * t), 10, 6).Part);
            for (int k = 1; k < 6; k++)
            {
                var p = At(k / 6f);
                ribs.Append(Shapes.Tube(Spines.Line(p, p - dir * 0.035f + new Vector3(0f, 0.01f, 0f)), t => 0.004f * (1f - t), 2, 4).Part);
            }
            tips.Append(Shapes.Ellipsoid(At(1.14f), new Vector3(0.014f), dir, null, 8, 5));
        }
        var cloakMesh = MeshAssembly.Build("Vampire Squid Cloak", cloak.Part, ribs, tips);
        var cloakLook = ModelMaterials.Skin("Vampire Squid Cloak", cloakPicture, 0.3f, 16f, 0.5f);
        cloakLook.doubleSided = true;
        string cloakPath = design.Add(Cloak, cloakMesh, [cloakLook, ModelMaterials.Skin("Vampire Squid Arms", skin, 0.4f), ModelMaterials.Glow("Vampire Squid Lights", glow, 1.5f)], new Vector3(0f, -0.01f, 0.03f));
        // The long thin filament it fishes with, reeled in at rest.
        var filament = Shapes.Tube(Spines.Smooth(Vector3.Zero, new Vector3(0.05f, -0.12f, 0.1f), new Vector3(0.12f, -0.28f, 0.16f), new Vector3(0.15f, -0.4f, 0.12f)), t => 0.004f, 16, 4);
        string filamentPath = design.Add("Filament", filament.Part.ToMesh("Vampire Squid Filament"), [ModelMaterials.Plain("Vampire Squid Filament", Markings.Mix(red, Color.white, 0.4f))],
            new Vector3(0.05f, -0.03f, 0.06f), scale: new Vector3(0.05f));
        design.SpecialEffect = parent => FishEffects.GlowCloud(parent, new Vector3(0f, -0.24f, 0.06f), glow.WithAlpha(0.85f));
        design.BodyScale = 1.4f;
        design.ColliderSize = new Vector3(0.5f, 0.66f, 0.5f);
        design.ColliderCenter = new Vector3(0f, 0.04f, 0f);
        design.Clips = Clips(new MotionKit(c, rig, SwimStyle.Crawler), ears[0], ears[1], cloakPath, filamentPath);
        return design;
    }

    private static FishClips Clips(MotionKit m, string right, string left, string cloak, string filament)
    {
        const string B = MotionKit.Body;
        void Ears(ClipBuilder b, float degrees, int beats)
        {
            b.TurnLoop(right, Axis.Z, degrees, beats);
            b.TurnLoop(left, Axis.Z, -degrees, beats);
        }
        void Pulse(ClipBuilder b, float amount, int beats)
        {
            b.Grow(cloak, Axis.X, Moves.Loop(b.Length, amount, beats, 0f).Select(k => (k.Item1, 1f + k.Item2)).ToArray());
            b.Grow(cloak, Axis.Z, Moves.Loop(b.Length, amount, beats, 0f).Select(k => (k.Item1, 1f + k.Item2)).ToArray());
        }
        return new FishClips
        {
            Idle = m.Idle(4f, b => { Ears(b, 15f, 2); Pulse(b, 0.05f, 1); }),
            Swim = m.Swim(2f, b => { Ears(b, 35f, 3); Pulse(b, 0.12f, 2); b.Turn(B, Axis.X, (0f, 25f), (2f, 25f)); }),
            Actions =
            [
                // 1: flaps its ear fins and drifts.
                m.Action(1, 3.2f, b =>
                {
                    b.TurnSway(right, Axis.Z, 45f, 4f, 0.1f, 3f);
                    b.TurnSway(left, Axis.Z, -45f, 4f, 0.1f, 3f);
                    b.MoveOut(B, Axis.Y, 0.12f, 0.1f, 1.6f, 2.2f, 3.1f);
                    b.MoveOut(B, Axis.Z, 0.08f, 0.1f, 1.6f, 2.2f, 3.1f);
                }, bubblesAt: -1f),
                // 2: turns its cloak inside out over its body: the spiky pineapple.
                m.Action(2, 3.6f, b =>
                {
                    b.Grow(cloak, Axis.Y, (0f, 1f), (0.8f, -1.15f), (2.6f, -1.15f), (3.4f, 1f), (3.6f, 1f));
                    b.Grow(cloak, Axis.X, (0f, 1f), (0.8f, 0.75f), (2.6f, 0.75f), (3.4f, 1f), (3.6f, 1f));
                    b.Grow(cloak, Axis.Z, (0f, 1f), (0.8f, 0.75f), (2.6f, 0.75f), (3.4f, 1f), (3.6f, 1f));
                    b.TurnSway(B, Axis.Y, 20f, 1.5f, 0.8f, 2.6f);
                }, bubblesAt: -1f),
                // 3: puffs a cloud of glowing blue mucus from its arm tips.
                m.Action(3, 3.4f, b =>
                {
                    MotionKit.Effects(b, 0.5f, FishRig.SpecialEffect);
                    b.Grow(cloak, Axis.X, (0f, 1f), (0.4f, 1.25f), (0.7f, 0.9f), (1.2f, 1f), (3.4f, 1f));
                    b.Grow(cloak, Axis.Z, (0f, 1f), (0.4f, 1.25f), (0.7f, 0.9f), (1.2f, 1f), (3.4f, 1f));
                    b.Move(B, Axis.Z, (0f, 0f), (0.6f, 0f), (1.6f, -0.2f), (3.2f, 0f), (3.4f, 0f));
                }, bubblesAt: -1f),
            ],
            // Drifts beside the house and gathers falling flakes with a long thin filament.
            Interaction = m.Interaction(5f, b =>
            {
                // The filament rests reeled in to a twentieth of its length.
                b.Grow(filament, Axis.X, (0f, 20f), (5f, 20f));
                b.Grow(filament, Axis.Y, (0f, 20f), (2.5f, 21f), (5f, 20f));
                b.Grow(filament, Axis.Z, (0f, 20f), (5f, 20f));
                b.TurnLoop(filament, Axis.Z, 8f, 1);
                Ears(b, 12f, 2);
            }),
            Eat = m.Eat(2.4f, 1f, b =>
            {
                b.Grow(filament, Axis.X, (0f, 1f), (0.6f, 20f), (1.4f, 20f), (2.2f, 1f), (2.4f, 1f));
                b.Grow(filament, Axis.Y, (0f, 1f), (0.6f, 20f), (1.4f, 20f), (2.2f, 1f), (2.4f, 1f));
                b.Grow(filament, Axis.Z, (0f, 1f), (0.6f, 20f), (1.4f, 20f), (2.2f, 1f), (2.4f, 1f));
            }),
        };
    }
}
