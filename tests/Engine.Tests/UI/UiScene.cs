using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;

namespace Fernmoor.Engine.Tests.UI;

/// <summary>Small builders for screen-space interface scenes.</summary>
internal static class UiScene
{
    public static Canvas Canvas(GameEngine e, string name = "Canvas", int sortOrder = 0)
    {
        var canvas = e.CreateObject(name).Add<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An image anchored at the bottom left of its parent, its bottom-left corner at <paramref name="at"/>.</summary>
    public static Image Box(GameEngine e, string name, Transform parent, Vector2 at, Vector2 size)
    {
        var go = e.CreateObject(name, parent);
        var rect = go.Add<UiRect>();
        rect.SetAnchor(Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        rect.Size = size;
        rect.AnchoredPosition = at;
        return go.Add<Image>();
    }

    public static Button Button(GameEngine e, string name, Transform parent, Vector2 at, Vector2 size)
    {
        var image = Box(e, name, parent, at, size);
        return image.GameObject.Add<Button>();
    }
}
