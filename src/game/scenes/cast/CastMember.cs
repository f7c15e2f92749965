using System.Numerics;

namespace Hillhop.Game.Scenes.Cast;

/// <summary>Whether a character's two swinging picture parts are legs or wings.</summary>
internal enum Limbs { Legs, Wings }

/// <summary>
/// One playable character's look, size and feel. Heights in the picture are measured from the
/// feet; the root (and the circle collider) sits <see cref="Radius"/> above them. All units are
/// world units, speeds units/s.
/// </summary>
/// <param name="Art">Folder under assets/art/characters with body.svg, eyes.svg, tuft.svg and leg.svg or wing.svg.</param>
/// <param name="Radius">Radius of the circle collider at the feet.</param>
/// <param name="BodySize">Width and height of the body picture.</param>
/// <param name="BodyLift">How far the body picture's bottom sits above the feet (the legs show below it).</param>
/// <param name="Eyes">Centre of the eyes picture and its size.</param>
/// <param name="Tuft">Foot of the loose part on top (sprout, crest, comb, antenna), and its size.</param>
/// <param name="LimbAt">Hip or shoulder of the front limb; the back one is mirrored across the middle.</param>
/// <param name="LimbSize">Size of one limb picture.</param>
/// <param name="GarmentScale">Size of the clothes on this character, against the catalogue's one-unit garments.</param>
/// <param name="DecorationAt">Centre of a worn decoration (bow tie, medal, flower): on the chest under the face.</param>
/// <param name="Seats">How many riders it carries: 0, 1 or 2.</param>
internal sealed record CastMember(
    string Name, string Art, float X,
    float Radius, Vector2 BodySize, float BodyLift,
    Vector2 EyesAt, Vector2 EyesSize, Vector2 TuftAt, Vector2 TuftSize,
    Limbs Limbs, Vector2 LimbAt, Vector2 LimbSize,
    float GarmentScale, Vector2 DecorationAt,
    int Space, int Seats, float MaxSpeed, float JumpForce, bool AirControl,
    float Pitch);
