using System.Numerics;
using System.Text.Json.Serialization;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;

namespace Orvanta.Game.Combat.Feedback;

/// <summary>
/// Damage numbers that pop out of the hit point, float up and fade over <see cref="Lifetime"/>. A
/// fixed pool of 3D labels made at creation: the label renderer draws them in its one batch and
/// hides them behind scenery like names over heads. When every label shows, the oldest is taken.
/// Counted in unscaled time, so a hit stop or a pause never leaves a number hanging.
/// </summary>
public sealed class DamageNumbers : Component
{
    public const int Capacity = 32;
    public float Lifetime = 0.8f;
    /// <summary>Metres a number climbs over its life.</summary>
    public float Rise = 1.1f;
    /// <summary>Metres a number wanders sideways over its life.</summary>
    public float Spread = 0.45f;
    /// <summary>Share of the life after which a number fades.</summary>
    const float FadeFrom = 0.75f;
    /// <summary>Metres from the camera within which numbers show at full size, and the least share of it farther off.</summary>
    const float FullSizeWithin = 9f, SmallestFar = 0.55f;

    /// <summary>The numbers showing, oldest first.</summary>
    public readonly List<DamageNumber> live = new(Capacity);

    readonly Stack<DamageNumber> free = new(Capacity);
    // A cache of texts, nothing a dump reader needs.
    [JsonIgnore] readonly NumberTexts texts = new();
    int shownCount;

    /// <summary>Shows <paramref name="amount"/> at <paramref name="point"/>.</summary>
    public void Show(Vector3 point, float amount, DamageNumberKind kind)
    {
        if (free.Count == 0 && live.Count == 0) return;
        DamageNumber number;
        if (free.Count > 0) number = free.Pop();
        else
        {
            number = live[0];
            live.RemoveAt(0);
        }
        number.value = amount;
        number.kind = kind;
        number.age = 0;
        number.origin = point;
        var view = Camera.Main(World)?.Transform;
        number.drift = DriftOf(shownCount++, view);
        // Letters keep their pixel size at any distance: a fight far off must not fill the view.
        number.distanceScale = view is null ? 1 : Math.Clamp(FullSizeWithin / Vector3.Distance(view.Position, point), SmallestFar, 1);
        var label = number.label!;
        label.Text = texts.Of(amount, kind == DamageNumberKind.Taken);
        Place(number);
        label.GameObject.SetActive(true);
        live.Add(number);
    }

    protected override void OnCreated()
    {
        for (int i = 0; i < Capacity; i++)
        {
            var go = World.CreateObject("Damage Number", Transform);
            var label = go.AddComponent<TextLabel3D>();
            go.SetActive(false);
            free.Push(new DamageNumber { label = label });
        }
    }

    protected override void OnFrame()
    {
        float dt = Time.UnscaledDeltaTime;
        for (int i = live.Count - 1; i >= 0; i--)
        {
            var number = live[i];
            number.age += dt;
            if (number.age < Lifetime)
            {
                Place(number);
                continue;
            }
            number.label!.GameObject.SetActive(false);
            live.RemoveAt(i);
            free.Push(number);
        }
    }

    void Place(DamageNumber number)
    {
        var label = number.label!;
        float t = Math.Clamp(number.age / Lifetime, 0, 1);
        // Quick out of the hit, slowing as it rises.
        float rise = 1 - (1 - t) * (1 - t);
        // Already a little apart at the start, so two blows of one moment do not cover each other.
        label.Transform.Position = number.origin + new Vector3(0, Rise * rise, 0) + number.drift * (0.35f + 0.65f * rise);
        // A pop to a third larger that settles in the first tenth of a second, then solid until
        // the last stretch, which fades and shrinks it quickly: a faint number over its own outline
        // reads grey, so that look must not linger.
        float pop = 1 + 0.35f * MathF.Max(0, 1 - number.age / 0.12f);
        float fade = t < FadeFrom ? 1 : 1 - (t - FadeFrom) / (1 - FadeFrom);
        label.Size = DamageNumberLook.SizeOf(number.kind) * number.distanceScale * pop * (0.6f + 0.4f * fade);
        var color = DamageNumberLook.ColorOf(number.kind);
        float alpha = fade;
        label.Color = new Color(color.R, color.G, color.B, alpha);
    }

    // Across the view, by the golden ratio's steps: successive numbers lean different ways and
    // rarely the same way twice.
    Vector3 DriftOf(int index, Transform? view)
    {
        float side = (index * 0.618034f) % 1f * 2 - 1;
        var across = view?.Right ?? Vector3.UnitX;
        across.Y = 0;
        return (across.LengthSquared() > 1e-6f ? Vector3.Normalize(across) : Vector3.UnitX) * (side * Spread);
    }
}
