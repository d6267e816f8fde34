using System.Numerics;
using Engine;

namespace Marlune.Models;

/// <summary>
/// Builds a crab from a <see cref="CrabShape"/>, standing on the ground under the model: a wide flat shell (with
/// teeth along its front edges when asked), eyes on stalks, four pairs of jointed walking legs (the last pair
/// ending in paddles when asked) that lift together as it scuttles, and two claws that turn and open on their own.
/// </summary>
public static class CrabBody
{
    public const string Legs = "Legs";
    public const string ClawRight = "Claw Right";
    public const string ClawLeft = "Claw Left";
    public const string Finger = "Finger";

    public static FishDesign Build(CrabShape s, FishContext c)
    {
        // The shell sits so that the legs' tips touch the ground.
        float y0 = c.GroundY + s.Height + 0.09f;
        var shell = Loft.Build(new LoftPlan
        {
            Spine = Spines.Body(s.Length, null, s.Length * 0.5f),
            Radius = t => new Vector2(s.Width * MathF.Pow(Profiles.Egg(t, 0.4f, 0.5f), 0.55f), s.Height * MathF.Pow(Profiles.Egg(t, 0.45f, 0.5f), 0.5f)) + new Vector2(0.004f),
            Shape = (t, a) =>
            {
                float below = MathF.Max(-MathF.Cos(a), 0f);
                float k = 1f - 0.45f * below;
                float sideEdge = MathF.Pow(MathF.Abs(MathF.Sin(a)), 6f);
                if (s.Teeth > 0 && t < 0.5f) k *= 1f + 0.07f * sideEdge * MathF.Pow(MathF.Abs(MathF.Sin(t / 0.5f * MathF.PI * s.Teeth)), 4f) * Markings.Smooth(0.05f, 0.15f, t);
                return k;
            },
            Rings = 28,
            Segments = 32,
        });
        var shellPicture = shell.Paint(256, 128, p =>
        {
            var cc = Markings.Mix(s.Shell, s.ShellPattern, Markings.Smooth(0.45f, 0.7f, Noise.Fractal(p.Position * 9f, 3, 15)));
            cc = Markings.Mix(cc, Markings.Shade(cc, 0.15f), Markings.Smooth(0.7f, 0.95f, p.Normal.Y) * 0.4f);
            // A paler underside.
            cc = Markings.Mix(cc, Markings.Mix(s.Shell, Color.white, 0.45f), Markings.Smooth(-0.2f, -0.6f, p.Normal.Y));
            if (!s.EyeStalks)
            {
                var eyeSpot = new Vector3(0.06f, 0.02f, s.Length * 0.47f);
                float patch = 1f - Markings.Smooth(0.015f, 0.025f, Vector3.Distance(p.Position with { X = MathF.Abs(p.Position.X) }, eyeSpot));
                cc = Markings.Mix(cc, Markings.Mix(s.Shell, new Color(1f, 0.95f, 0.85f), 0.6f), patch);
            }
            return cc;
        }, s.Name + " Shell");
        var lift = Matrix4x4.CreateTranslation(0f, y0, 0f);
        var body = new MeshPart().Append(shell.Part, lift);
        var eyes = new MeshPart();
        if (s.EyeStalks)
            foreach (float side in new[] { 1f, -1f })
            {
                var root = new Vector3(0.05f * side, 0.025f, s.Length * 0.45f);
                var top = root + new Vector3(0.01f * side, 0.035f, 0.01f);
                body.Append(Shapes.Tube(Spines.Line(root, top), t => 0.009f, 4, 6).Part, lift);
                eyes.Append(Marlune.Models.Eyes.Single(top + new Vector3(0f, 0.008f, 0f), 0.013f, new Vector3(side, 0.3f, 0.8f)), lift);
            }
        var mesh = MeshAssembly.Build(s.Name, body, eyes);
        var materials = new[] { ModelMaterials.Skin(s.Name + " Shell", shellPicture, 0.35f, 30f), ModelMaterials.Eye(Marlune.Models.Eyes.Texture(new Color(0.1f, 0.1f, 0.1f), irisSize: 0.9f)) };

        var rig = c.NewRig();
        var design = FishDesign.Around(mesh, materials, rig, new Vector3(0f, y0, s.Length * 0.5f), 0.25f);
        design.Wave = WaveSetup.Flapping(1f);

        // Four pairs of walking legs, bending up at the knee and down to the ground.
        var legs = new MeshPart();
        for (int i = 0; i < 4; i++)
        {
            float z = s.Length * (0.12f - 0.13f * i);
            float reach = s.Width * (0.95f + 0.25f * (i == 1 || i == 2 ? 1f : 0.4f));
            foreach (float side in new[] { 1f, -1f })
            {
                var root = new Vector3(s.Width * 0.78f * side, -0.02f, z);
                // The legs fan out to the side, the front pair reaching forward and the back pair back, so both
                // rows show from any side.
                float fan = 0.09f - 0.07f * i;
                var knee = new Vector3((s.Width + reach * 0.5f) * side, 0.05f, z + fan * 0.6f);
                var tip = new Vector3((s.Width + reach * 0.85f) * side, -(y0 - c.GroundY) + 0.005f, z + fan * 1.4f);
                legs.Append(Shapes.Tube(Spines.Smooth(root, knee, tip), t => s.LegThickness * (1f - 0.65f * t) + 0.003f, 14, 7).Part);
                if (s.Paddles && i == 3) legs.Append(Shapes.Ellipsoid(tip + new Vector3(0f, 0.02f, 0f), new Vector3(0.012f, 0.035f, 0.03f), Vector3.UnitZ, null, 8, 5));
            }
        }
        var legPicture = TexturePainter.Paint(32, 32, (u, v) => Markings.Mix(s.Legs, Markings.Shade(s.Legs, -0.25f), v), s.Name + " Legs");
        design.Add(new FishPart(Legs, "", legs.ToMesh(s.Name + " Legs"), [ModelMaterials.Skin(s.Name + " Legs", legPicture, 0.5f)], new Vector3(0f, y0, 0f), Vector3.Zero)
        {
            Wave = WaveSetup.Flapping(s.Width * 1.05f),
        });

        // Claws: an arm reaching forward from the front corner of the shell, a big palm, a fixed finger and a moving one.
        foreach (float side in new[] { 1f, -1f })
        {
            float palm = side > 0 ? s.RightClaw : s.LeftClaw;
            var arm = new MeshPart();
            var elbow = new Vector3(0.09f * side, 0.015f, 0.05f);
            var wrist = new Vector3(0.07f * side, 0.03f, 0.12f);
            arm.Append(Shapes.Tube(Spines.Smooth(Vector3.Zero, elbow, wrist), t => 0.022f + 0.004f * t, 10, 8).Part);
            var palmCenter = wrist + new Vector3(0f, 0.01f, palm * 0.45f);
            arm.Append(Shapes.Ellipsoid(palmCenter, new Vector3(palm * 0.32f, palm * 0.3f, palm * 0.55f), Vector3.UnitZ, null, 14, 8));
            var fixedRoot = palmCenter + new Vector3(0.01f * side, -palm * 0.12f, palm * 0.45f);
            var fixedFinger = Shapes.Tube(Spines.Smooth(fixedRoot, fixedRoot + new Vector3(0f, -0.005f, palm * 0.35f), fixedRoot + new Vector3(-0.01f * side, 0.01f, palm * 0.6f)), t => palm * 0.1f * (1f - 0.75f * t), 8, 6);
            var tipPicture = TexturePainter.Paint(32, 32, (u, v) => Markings.Mix(s.Legs, s.ClawTips, Markings.Smooth(0.2f, 0.7f, v)), s.Name + " Claw Tip");
            var clawMesh = MeshAssembly.Build(s.Name + " Claw", arm, fixedFinger.Part);
            var clawMaterials = new[] { ModelMaterials.Skin(s.Name + " Claw", TexturePainter.Solid(s.Legs), 0.6f, 30f), ModelMaterials.Skin(s.Name + " Claw Tip", tipPicture, 0.6f, 30f) };
            string name = side > 0 ? ClawRight : ClawLeft;
            design.Add(name, clawMesh, clawMaterials, new Vector3(s.Width * 0.6f * side, y0 - 0.01f, s.Length * 0.3f), new Vector3(0f, -15f * side, 0f));
            var hinge = palmCenter + new Vector3(0f, palm * 0.16f, palm * 0.42f);
            var moving = Shapes.Tube(Spines.Smooth(Vector3.Zero, new Vector3(0f, 0.008f, palm * 0.35f), new Vector3(-0.005f * side, -0.01f, palm * 0.62f)), t => palm * 0.09f * (1f - 0.75f * t), 8, 6);
            design.Add(Finger, moving.Part.ToMesh(s.Name + " Finger"), [ModelMaterials.Skin(s.Name + " Finger", tipPicture, 0.6f, 30f)], hinge, parent: name);
        }
        design.ColliderSize = new Vector3(s.Width * 2.6f, s.Height * 2f + 0.12f, s.Length + 0.25f);
        design.ColliderCenter = new Vector3(0f, y0 - 0.03f, 0.05f);
        design.Mouth = new Vector3(0f, y0, s.Length * 0.5f);
        design.HabitatSlot = new Vector3(0f, y0, s.Length * 0.5f + 0.3f);
        return design;
    }
}
