using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Game.Scenes.Cast;

namespace Hillhop.Game.Scenes.Level;

/// <summary>
/// The playable characters of a level: the hero and three friends, each with its own look, size
/// and feel. Sizes decide who rides on whom: the hero rides on anyone, the two middle friends ride
/// only on the big one, and the big one carries two.
/// </summary>
internal static class LevelCast
{
    internal static readonly CastMember[] cast =
    [
        // The hero: small and quick, dashes.
        new("Hero", "hero", 0f,
            Radius: 0.42f, BodySize: new(1.1f, 1.1f), BodyLift: 0.16f,
            EyesAt: new(0.2f, 0.82f), EyesSize: new(0.6f, 0.34f), TuftAt: new(-0.05f, 1.2f), TuftSize: new(0.4f, 0.45f),
            Limbs: Limbs.Legs, LimbAt: new(0.2f, 0.3f), LimbSize: new(0.26f, 0.32f),
            GarmentScale: 0.9f, DecorationAt: new(0.08f, 0.36f), Space: 1, Seats: 0, MaxSpeed: 10f, JumpForce: 400f, AirControl: true, Pitch: 1.3f),
        // The bird: flies up, and carries the hero on its back.
        new("Friend1", "bird", 6f,
            Radius: 0.48f, BodySize: new(1.3f, 1.2f), BodyLift: 0.06f,
            EyesAt: new(0.28f, 0.86f), EyesSize: new(0.62f, 0.36f), TuftAt: new(0.05f, 1.2f), TuftSize: new(0.4f, 0.45f),
            Limbs: Limbs.Wings, LimbAt: new(-0.05f, 0.62f), LimbSize: new(0.8f, 0.55f),
            GarmentScale: 1f, DecorationAt: new(0.2f, 0.46f), Space: 2, Seats: 1, MaxSpeed: 9f, JumpForce: 400f, AirControl: true, Pitch: 1.1f),
        // The hen: plump, lays eggs, carries the hero.
        new("Friend2", "hen", 12f,
            Radius: 0.55f, BodySize: new(1.5f, 1.4f), BodyLift: 0.18f,
            EyesAt: new(0.32f, 1.08f), EyesSize: new(0.64f, 0.36f), TuftAt: new(0.12f, 1.5f), TuftSize: new(0.5f, 0.4f),
            Limbs: Limbs.Legs, LimbAt: new(0.25f, 0.34f), LimbSize: new(0.28f, 0.36f),
            GarmentScale: 1.15f, DecorationAt: new(0.26f, 0.63f), Space: 2, Seats: 1, MaxSpeed: 8f, JumpForce: 380f, AirControl: true, Pitch: 0.9f),
        // The big one: heavy and calm, teleports the others to itself, carries two.
        new("Friend3", "bear", 18f,
            Radius: 0.8f, BodySize: new(2.3f, 2.2f), BodyLift: 0.14f,
            EyesAt: new(0.45f, 1.62f), EyesSize: new(0.9f, 0.5f), TuftAt: new(-0.3f, 2.25f), TuftSize: new(0.5f, 0.7f),
            Limbs: Limbs.Legs, LimbAt: new(0.5f, 0.35f), LimbSize: new(0.46f, 0.4f),
            GarmentScale: 1.6f, DecorationAt: new(0.55f, 0.68f), Space: 4, Seats: 2, MaxSpeed: 7f, JumpForce: 450f, AirControl: false, Pitch: 0.6f),
    ];

    public static void Build(TumoMain main)
    {
        main.characters = new PlatformerCharacter2D[cast.Length];
        // The hero draws in front of everyone, so a rider shows over its host.
        for (int i = 0; i < cast.Length; i++) main.characters[i] = CharacterFigure.Build(cast[i], cast.Length - i);
    }
}
