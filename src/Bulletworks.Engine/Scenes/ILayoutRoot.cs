namespace Bulletworks.Engine.Scenes;

/// <summary>
/// A component whose subtree is laid out as a whole (a UI canvas). Anything below it that can change the
/// layout's outcome (a rectangle's values, a local position, an activation, a parent, a sibling order, an
/// added, removed or toggled component, a text) calls <see cref="Entity.MarkLayoutDirty"/>, which invalidates
/// every layout root above; a root with nothing changed skips its pass.
/// </summary>
public interface ILayoutRoot
{
    void InvalidateLayout();
}
