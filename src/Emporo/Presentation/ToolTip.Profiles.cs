namespace Emporo.Presentation;

public partial class ToolTip
{
    /// <summary>What the box shows for this element.</summary>
    public (string Title, string Message, string? Icon) Texts() => (TitleText, MessageText, Icon);
}
