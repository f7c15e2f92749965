using Hillhop.Platform.Core;

namespace Hillhop.Game.LevelObjects;

/// <summary>
/// Names a level object with behaviour for the <c>--state</c> snapshot: the template it was copied
/// from, by the name its objects lines use, and the id its line gave it, if any. Every template of
/// <see cref="LevelBuilder.LevelTemplates"/>'s object sets gets one there; a template copied during
/// play instead (an egg, a skull, a chest's gems) puts one on with <see cref="Put"/> where it is
/// made. Copies carry it along, a pooled copy too.
/// </summary>
public sealed class LevelObjectTag : Component, IReusableComponent
{
    /// <summary>The template's objects-file name, such as "gem-lying".</summary>
    public string Template { get; private set; } = "";

    /// <summary>The id the object's line gave it; none for an object without one or made during play.</summary>
    public string? Id { get; internal set; }

    /// <summary>Tags <paramref name="template"/> with <paramref name="name"/>, and returns it.</summary>
    public static GameObject Put(GameObject template, string name)
    {
        (template.GetComponent<LevelObjectTag>() ?? template.AddComponent<LevelObjectTag>()).Template = name;
        return template;
    }

    void IReusableComponent.ResetToTemplate(Component template)
    {
        var tag = (LevelObjectTag)template;
        Template = tag.Template;
        Id = tag.Id;
    }
}
