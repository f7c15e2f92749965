using System.Numerics;
using Hillhop.Game.Menus;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Menu;

/// <summary>
/// The menu's four characters standing on their stage in the left column, hero first, and the
/// marker over the one being dressed. The friends are also the figures that show which friends
/// have been found.
/// </summary>
internal static class MenuStage
{
    static readonly Vector2 stageCentre = new(210f, 120f), stageSize = new(420f, 190f);
    /// <summary>Canvas units per world unit of the characters.</summary>
    public const float FigureUnit = 62f;
    const float FeetY = 112f;
    static readonly float[] feetX = [58f, 140f, 228f, 348f];

    /// <summary>The marker floats this high over the head of the chosen character; the figures' origins are on their heads.</summary>
    const float MarkerHeight = 58f;
    static readonly Vector2 markerSize = new(48f, 56f);
    const float MarkerBobSeconds = 0.8f, MarkerBob = 10f;

    static Vector2 HeadOf(GameObject figure) => figure.GetComponent<UiRect>()!.AnchoredPosition;

    public static void Build(BarMain main, GameObject layout)
    {
        UiParts.Picture(MenuScene.Place(layout, "Stage", stageCentre, stageSize), MenuArt.Stage, Color.White).RaycastTarget = false;

        main.characters = new GameObject[feetX.Length];
        for (int c = 0; c < feetX.Length; c++)
        {
            int id = c + 1;
            var figure = MenuFigure.Build(layout, c == 0 ? "Hero" : "Friend" + c, c, FigureUnit, new Vector2(feetX[c], FeetY), originOnHead: true);
            var button = figure.AddComponent<UiButton>();
            button.TargetImage = figure.Transform.GetChild(MenuLayout.FigureBodyChild).GameObject.GetComponent<UiImage>();
            button.OnClick += () => main.OnClickCharacter(id);
            main.characters[c] = figure;
            if (c > 0) main.guests.Add(figure);
        }

        // The marker's origin sits on a head, as the figures' do, so it can take a figure's place.
        var marker = UiParts.At(layout, "Arrow", Vector2.Zero, HeadOf(main.characters[0]), Vector2.Zero);
        var picture = UiParts.At(marker, "Picture", UiParts.Centre, new Vector2(0f, MarkerHeight), markerSize);
        UiParts.Picture(picture, MenuArt.ChosenMarker, Color.White).RaycastTarget = false;
        var bob = picture.AddComponent<ClipAnimation>();
        bob.AddClip(new AnimationClip("bob",
        [
            new AnimationCurve("", AnimatedProperty.PositionY,
                [new(0f, MarkerHeight), new(MarkerBobSeconds / 2f, MarkerHeight + MarkerBob), new(MarkerBobSeconds, MarkerHeight)]),
        ], loop: true));
        bob.PlayAutomatically = "bob";
        main.arrow = marker;
    }
}
