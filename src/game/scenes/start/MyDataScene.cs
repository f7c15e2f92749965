using Hillhop.Game.Progress;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Scenes.Start;

/// <summary>
/// The first scene of a run: the progress holder, with the clothes catalogue and the advertising
/// service as its children, so that keeping the holder alive keeps all three for the whole run.
/// </summary>
/// <remarks>
/// Only the holder of the run's first scene picks the start scene. When a level or menu that was
/// started directly adds this scene on top of itself (through <see cref="MyData.LoadMe"/>), its
/// holder leaves that scene running, so any scene can be played first.
/// </remarks>
internal static class MyDataScene
{
    /// <summary>The object of the rewarded-ad service.</summary>
    internal const string AdServiceName = "RewarderInterstitial";

    public static void Build(Scene scene)
    {
        var holder = new GameObject(SceneNames.MyData);
        bool firstSceneOfRun = Engine.Running.Scenes.LoadedScenes.Count == 0;
        holder.AddComponent<MyData>().autoLoad = firstSceneOfRun;

        var clothes = holder.AddChild(nameof(Clothes)).AddComponent<Clothes>();
        ClothesCatalogue.Fill(clothes);

        AdServiceObject.Build(holder.AddChild(AdServiceName));
    }
}
