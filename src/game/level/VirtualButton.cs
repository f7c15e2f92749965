using Hillhop.Platform.Core;

namespace Hillhop.Game.Level;

/// <summary>
/// An on-screen button of a level. Its <see cref="id"/> decides its role: 0 and up select the
/// character with that index, the negative ids below name the other roles. The pointer handling
/// comes with the touch controls.
/// </summary>
public sealed class VirtualButton : Component
{
    public const int FollowId = -1;
    public const int JumpId = -2;
    public const int SkillId = -3;
    public const int MirrorId = -4;
    public const int HighlightId = -10;
    public const int RotateId = -11;
    public const int PauseId = -100;
    public const int HelpId = -101;
    public const int PrevPageId = -102;
    public const int NextPageId = -103;
    public const int AdId = -201;

    /// <summary>Whose control this is: 1 or 2.</summary>
    public int player = 1;

    /// <summary>The button's role (scene data).</summary>
    public int id;
}
