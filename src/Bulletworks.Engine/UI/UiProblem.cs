namespace Bulletworks.Engine.UI;

/// <summary>One fault of a laid-out screen: the element's path from its canvas and what is wrong with it.</summary>
public readonly record struct UiProblem(string Path, string What)
{
    public override string ToString() => $"{Path}: {What}";
}
