using System.Numerics;
using Hillhop.Game.Ads;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Start;

/// <summary>
/// The full-window card of the house adverts, on a canvas above everything else: a picture of the
/// hills where the hero and two friends hop while the sun turns and a gem bobs, the game's name
/// and a line about it, a countdown with a bar, and a close button. The card pops up when shown;
/// its animations run on real time because the game behind it is paused.
/// </summary>
internal static class HouseAdCardObject
{
    /// <summary>Above the level's controls (0) and its overlay (10).</summary>
    const int SortOrder = 100;

    // Canvas units and seconds. The canvas shows the whole card area at any window shape.
    static readonly Vector2 cardArea = new(1000f, 720f);
    static readonly Vector2 cardSize = new(860f, 500f);
    static readonly Vector2 cardOffset = new(0f, 30f);
    static readonly Vector2 barSize = new(600f, 16f);
    const float CloseSize = 72f, TitleFont = 88f, TaglineFont = 30f, CountdownFont = 32f, NoteFont = 24f;
    const float PopSeconds = 0.4f, HopSeconds = 0.8f, SunTurnSeconds = 12f;
    const float HopHeight = 26f;
    static readonly Color backdrop = Color.FromHex("#14324ef0");
    static readonly Color barBack = Color.FromHex("#ffffff40");
    static readonly Color barFill = Color.FromHex("#ffd34a");

    static readonly (string Name, string Art, Vector2 Anchor, Vector2 Size, float Phase)[] hoppers =
    [
        ("Hero", "ads/hero", new(0.60f, 0.30f), new(120f, 144f), 0f),
        ("FriendBlue", "ads/friend-blue", new(0.75f, 0.34f), new(100f, 120f), 0.3f),
        ("FriendPurple", "ads/friend-purple", new(0.89f, 0.38f), new(90f, 108f), 0.55f),
    ];

    public static HouseAdCard Build(HouseAdProvider provider)
    {
        var root = new GameObject("HouseAdCard");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        canvas.ReferenceResolution = cardArea;
        canvas.ScreenMatchMode = ScreenMatchMode.Expand;
        var card = root.AddComponent<HouseAdCard>();
        card.provider = provider;

        var view = UiParts.Inset(root, "View");
        UiParts.Picture(view, null, backdrop);
        card.view = view;

        BuildCard(view, provider);
        UiParts.Label(UiParts.At(view, "AdvertLabel", new Vector2(0f, 1f), new Vector2(110f, -36f), new Vector2(180f, 40f)), "housead.label", NoteFont, Color.White);

        card.countdownText = UiParts.Text(UiParts.At(view, "Countdown", new Vector2(0.5f, 0f), new Vector2(0f, 72f), new Vector2(900f, 44f)), CountdownFont, Color.White);
        var bar = UiParts.At(view, "Bar", new Vector2(0.5f, 0f), new Vector2(0f, 36f), barSize);
        UiParts.Picture(bar, null, barBack).RaycastTarget = false;
        card.progressFill = UiParts.Picture(UiParts.Inset(bar, "Fill"), null, barFill);
        card.progressFill.RaycastTarget = false;

        card.closeButton = UiParts.At(view, "Close", Vector2.One, new Vector2(-CloseSize / 2f - 20f, -CloseSize / 2f - 20f), new Vector2(CloseSize, CloseSize));
        UiScreen.Put(view, UiParts.Button(card.closeButton, UiArt.Close, Color.White, provider.Close));
        card.skipNote = UiParts.At(view, "SkipNote", Vector2.One, new Vector2(-CloseSize - 250f, -CloseSize / 2f - 20f), new Vector2(440f, 40f));
        UiParts.Label(card.skipNote, "housead.skip", NoteFont, Color.White, UiTextAlignment.MiddleRight);

        view.SetActive(false);
        return card;
    }

    static void BuildCard(GameObject view, HouseAdProvider provider)
    {
        var cardObject = UiParts.At(view, "Card", UiParts.Centre, cardOffset, cardSize);
        // Clicking the picture is the advert's click; keys never press it by accident.
        UiParts.Button(cardObject, "ads/card", Color.White, provider.Click).Navigable = false;
        Animate(cardObject, "Pop", loop: false,
        [
            new AnimationCurve("", AnimatedProperty.ScaleX, Pop()),
            new AnimationCurve("", AnimatedProperty.ScaleY, Pop()),
        ]);

        var scene = UiParts.Inset(cardObject, "Scene");
        var sun = UiParts.At(scene, "Sun", new Vector2(0.88f, 0.80f), Vector2.Zero, new Vector2(120f, 120f));
        UiParts.Picture(sun, "ads/sun", Color.White).RaycastTarget = false;
        var gem = UiParts.At(scene, "Gem", new Vector2(0.72f, 0.62f), Vector2.Zero, new Vector2(56f, 56f));
        UiParts.Picture(gem, "ads/gem", Color.White).RaycastTarget = false;
        var curves = new List<AnimationCurve>
        {
            new("Sun", AnimatedProperty.RotationZ, [new(0f, 0f), new(SunTurnSeconds / 2f, -180f), new(SunTurnSeconds, -360f)]),
            new("Gem", AnimatedProperty.ScaleX, [new(0f, 1f), new(SunTurnSeconds / 4f, 0.2f), new(SunTurnSeconds / 2f, 1f), new(SunTurnSeconds * 0.75f, 0.2f), new(SunTurnSeconds, 1f)]),
        };
        foreach (var (name, art, anchor, size, phase) in hoppers)
        {
            var hopper = UiParts.At(scene, name, anchor, Vector2.Zero, size);
            UiParts.Picture(hopper, art, Color.White).RaycastTarget = false;
            float baseY = (anchor.Y - 0.5f) * cardSize.Y;
            curves.Add(new AnimationCurve(name, AnimatedProperty.PositionY, Hop(baseY, phase)));
        }
        Animate(scene, "Hop", loop: true, curves);

        var title = UiParts.Label(UiParts.At(cardObject, "Title", new Vector2(0f, 1f), new Vector2(240f, -80f), new Vector2(420f, 100f)), "housead.title", TitleFont, Color.White);
        title.OutlineColor = Color.FromHex("#2a4a1a");
        title.OutlineWidth = 4f;
        var tagline = UiParts.Label(UiParts.At(cardObject, "Tagline", new Vector2(0f, 1f), new Vector2(240f, -210f), new Vector2(420f, 150f)), "housead.tagline", TaglineFont, Color.White, UiTextAlignment.UpperLeft);
        tagline.OutlineColor = Color.FromHex("#2a4a1a");
        tagline.OutlineWidth = 2f;
    }

    /// <summary>The card springs up from small, overshoots a little and settles.</summary>
    static Keyframe[] Pop() => [new(0f, 0.6f), new(PopSeconds * 0.6f, 1.05f), new(PopSeconds, 1f)];

    /// <summary>A hop every <see cref="HopSeconds"/>, each friend a little after the one before (phase as a share of the hop), over the sun's whole turn so the loop is seamless.</summary>
    static Keyframe[] Hop(float baseY, float phase)
    {
        int hops = (int)(SunTurnSeconds / HopSeconds) - 1;
        var keys = new List<Keyframe> { new(0f, baseY) };
        for (int i = 0; i < hops; i++)
        {
            float start = (i + phase) * HopSeconds;
            keys.Add(new(start, baseY));
            keys.Add(new(start + HopSeconds * 0.25f, baseY + HopHeight));
            keys.Add(new(start + HopSeconds * 0.5f, baseY));
        }
        keys.Add(new(SunTurnSeconds, baseY));
        return keys.ToArray();
    }

    static void Animate(GameObject target, string clip, bool loop, IReadOnlyList<AnimationCurve> curves)
    {
        var animation = target.AddComponent<ClipAnimation>();
        animation.UnscaledTime = true;
        animation.AddClip(new AnimationClip(clip, curves, loop));
        target.AddComponent<PlayClipOnShow>().clip = clip;
    }
}
