using System.Numerics;
using Hillhop.Platform.Audio;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Characters;

// Creation and the step before the first frame: the parts and layers, the facing the level gave,
// the path to travel, and copies of the effects ready in the level's pool.
public partial class EnemyCharacter
{
    protected override void Awake()
    {
        lastRotation = Quaternion.Identity;
        groundCheck = Transform.Find("GroundCheck");
        frontCheck = Transform.Find("FrontCheck");
        shadow = Transform.Find("Shadow")?.GameObject;
        character_layer = Layers.NameToLayer("Characters");
        enemies_layer = Layers.NameToLayer("Enemies");
        dead_layer = Layers.NameToLayer("Dead");
        backMask = 1 << character_layer;
        frontMask = Layers.Everything & ~Layers.GetMask("Gems", "Platform");
        groundMask = Layers.GetMask("Ground", "Platform");
        body = GetComponent<Rigidbody2D>()!;
        voice = GetComponent<AudioSource>();
    }

    protected override void Start()
    {
        base.Start();
        // The art faces left: an objects line mirrors an enemy to face it right.
        float scaleX = Transform.LocalScale.X;
        sx = MathF.Abs(scaleX);
        facingRight = scaleX < 0f;
        if (flying) body.GravityScale = 0f;
        TakePath();
        // Each enemy bites and is stomped once at a time, so one copy of each per enemy is enough.
        if (bitePrefab != null) Objects.Prewarm(bitePrefab, 1);
        if (splashPrefab != null) Objects.Prewarm(splashPrefab, 1);
    }
}
