using Hillhop.Game.Progress;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Scenes;

/// <summary>
/// The first scene of a run: the progress holder, with the clothes catalogue and the advertising
/// service as its children, so that keeping the holder alive keeps all three for the whole run.
/// </summary>
internal static class MyDataScene
{
    /// <summary>The object of the rewarded-ad service.</summary>
    internal const string AdServiceName = "RewarderInterstitial";

    public static void Build(Scene scene)
    {
        var holder = new GameObject(SceneNames.MyData);
        holder.AddComponent<MyData>().autoLoad = true;

        var clothes = holder.AddChild(nameof(Clothes)).AddComponent<Clothes>();
        ClothesCatalogue.Fill(clothes);

        AdServiceObject.Build(holder.AddChild(AdServiceName));
    }
}
