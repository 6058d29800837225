using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.Player.Effects;

/// <summary>
/// The heroes' skill, arrow and guard visuals as named templates. Hero class files refer to them by
/// these names; the pieces are primitives, so the looks need no asset files.
/// </summary>
public static class EffectTemplates
{
    public const string SlashWhirl = "fx_slash_whirl", SlamRing = "fx_slam_ring", AuraIron = "fx_aura_iron";
    public const string Bolt = "fx_bolt", Nova = "fx_nova", HandFlare = "fx_hand_flare", AuraWard = "fx_aura_ward", WardDome = "fx_ward_dome";
    public const string ArrowPlain = "arrow_plain", ArrowSeeker = "arrow_seeker", ArrowVolley = "arrow_volley";
    public const string BowGlint = "bow_glint", BowGlowBlue = "bow_glow_blue", BowGlowGold = "bow_glow_gold";
    public const string RainCircle = "rain_circle", EvadeWind = "evade_wind";
    public const string GuardShield = "fx_guard_shield";

    static readonly Color Steel = new(0.75f, 0.85f, 1f, 0.85f), Dust = new(0.75f, 0.6f, 0.4f, 0.7f), Gold = new(1f, 0.8f, 0.3f, 0.45f);
    static readonly Color Arcane = new(0.75f, 0.35f, 1f, 0.95f), Frost = new(0.55f, 0.9f, 1f, 0.7f), Mana = new(0.35f, 0.55f, 1f, 0.4f);
    static readonly Color Plain = new(0.95f, 0.95f, 0.85f), Seeker = new(0.4f, 0.7f, 1f), Volley = new(1f, 0.75f, 0.25f), Wind = new(0.8f, 1f, 0.9f, 0.45f);

    /// <summary>Registers every effect template with <paramref name="templates"/>.</summary>
    public static void Register(TemplateRegistry templates)
    {
        // Knight: a steel whirl, a dust shock ring, a gold breathing aura.
        templates.Register(SlashWhirl, go => EffectParts.Slash(go, Steel, radius: 1.3f, blades: 9, arcDegrees: 120, duration: 0.45f));
        templates.Register(SlamRing, go => EffectParts.Ring(go, Dust, from: 0.5f, to: 5.2f, height: 0.04f, duration: 0.5f, loop: false));
        templates.Register(AuraIron, go => EffectParts.Ring(go, Gold, from: 1.6f, to: 2.1f, height: 0.06f, duration: 1f, loop: true));
        // Caster: a violet bolt, a frost nova with a flare at the hand, a mana aura and dome.
        templates.Register(Bolt, BuildBolt);
        templates.Register(Nova, go => EffectParts.Ring(go, Frost, from: 0.4f, to: 6.4f, height: 0.3f, duration: 0.55f, loop: false));
        templates.Register(HandFlare, go => EffectParts.Glow(go, Frost with { A = 0.9f }, from: 0.1f, to: 0.6f, duration: 0.35f, loop: false));
        templates.Register(AuraWard, go => EffectParts.Ring(go, Mana with { A = 0.55f }, from: 1.5f, to: 1.9f, height: 0.05f, duration: 0.8f, loop: true));
        templates.Register(WardDome, go => EffectParts.Glow(go, Mana with { A = 0.25f }, from: 2f, to: 2.2f, duration: 1.2f, loop: true));
        // Archer: arrows fly along the rotation they are spawned with.
        templates.Register(ArrowPlain, go => BuildArrows(go, Plain, count: 1, speed: 22));
        templates.Register(ArrowSeeker, go => { BuildArrows(go, Seeker, count: 1, speed: 18); EffectParts.Glow(go, Seeker with { A = 0.6f }, 0.25f, 0.35f, 0.2f, loop: true); });
        templates.Register(ArrowVolley, go => BuildArrows(go, Volley, count: 5, speed: 16));
        // The bow hand flashes with a puff of sparks as the string is drawn.
        templates.Register(BowGlint, go => EffectParts.Sparks(go, Plain with { A = 0.9f }, count: 14, speed: 1.2f, lifetime: 0.3f, size: 0.12f, radius: 0.05f));
        templates.Register(BowGlowBlue, go => EffectParts.Sparks(go, Seeker with { A = 0.9f }, count: 24, speed: 1.6f, lifetime: 0.45f, size: 0.16f, radius: 0.1f));
        templates.Register(BowGlowGold, go => EffectParts.Sparks(go, Volley with { A = 0.9f }, count: 24, speed: 1.6f, lifetime: 0.45f, size: 0.16f, radius: 0.1f));
        templates.Register(RainCircle, BuildRainCircle);
        templates.Register(EvadeWind, go => EffectParts.Ring(go, Wind, from: 0.6f, to: 2.6f, height: 0.6f, duration: 0.4f, loop: false, y: 0.6f));
        templates.Register(GuardShield, BuildGuardShield);
    }

    // A pulsing ball with a bright core and a tail: big enough to read past the hero's head.
    static void BuildBolt(GameObject go)
    {
        EffectParts.Glow(go, Arcane, from: 0.5f, to: 0.62f, duration: 0.25f, loop: true);
        EffectParts.Piece(go, "Core", Primitives.Sphere, new Color(1f, 0.9f, 1f), Vector3.Zero, new Vector3(0.24f));
        EffectParts.Streak(go, Arcane, length: 1.4f, width: 0.2f, behind: 0.15f);
        EffectParts.Fly(go, 14);
    }

    static void BuildArrows(GameObject go, Color head, int count, float speed)
    {
        // A volley fans out a little either side of the aim.
        for (int i = 0; i < count; i++)
        {
            float k = count == 1 ? 0 : i / (float)(count - 1) - 0.5f;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, k * 0.5f);
            EffectParts.Arrow(go, head, new Vector3(k * 0.8f, MathF.Abs(k) * 0.2f, 0), turn);
        }
        EffectParts.Fly(go, speed);
    }

    // The rain's ground mark, with motes rising from its edge.
    static void BuildRainCircle(GameObject go)
    {
        EffectParts.Ring(go, Volley with { A = 0.5f }, from: 5.5f, to: 6f, height: 0.03f, duration: 0.5f, loop: true);
        EffectParts.Halo(go, Volley with { A = 0.8f }, radius: 5.8f, rate: 80, rise: 1.6f, lifetime: 0.8f, size: 0.25f, EffectParts.FacingUp);
    }

    // A faint disc standing in front of the hero, face forward, its rim alive with motes that drift outward.
    static void BuildGuardShield(GameObject go)
    {
        var upright = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        EffectParts.Piece(go, "Disc", Primitives.Cylinder, new Color(0.45f, 0.75f, 1f, 0.25f), Vector3.Zero, new Vector3(1.3f, 0.04f, 1.3f), upright);
        EffectParts.Halo(go, new Color(0.6f, 0.85f, 1f, 0.9f), radius: 0.68f, rate: 70, rise: 0.35f, lifetime: 0.5f, size: 0.14f, Quaternion.Identity);
        EffectParts.Sparks(go, new Color(0.7f, 0.9f, 1f), count: 18, speed: 1.5f, lifetime: 0.3f, size: 0.12f, radius: 0.6f);
    }
}
