/*
 * Looks through a screen as it is laid out now and describes labels that lack glyphs or are cut,
 * nodes that overhang their layout group, and controls in sight that no tap reaches. Problems is
 * lazy, so each check runs only as the caller enumerates. List the results before the game steps
 * on, or they will describe different frames.
 */
namespace Manor.Testing;

/// <summary>Finds what a player would call broken in a screen, short of taste.</summary>
public static class ScreenAudit
{
    private const float Slack = 2;

    public static IEnumerable<string> Problems(HeadlessGame game, Node screen)
    {
        foreach (var label in screen.GetInChildren<Label>().Where(label => label.IsShown && label.Text.Length > 0))
        {
            if (label.LacksGlyphs)
            {
                yield return $"No font has all of \"{label.Text}\" at {label.Node}.";
            }

            if (label is { IsCut: true, MayBeCut: false })
            {
                yield return $"\"{label.Text}\" does not fit its {label.Node.Rect.Size} box at {label.Node}.";
            }
        }

        foreach (var node in screen.Subtree(includeInactive: false).Where(SpillsOver))
        {
            yield return $"{node} ({node.Get<Label>()?.Text}{node.Rect.Size}) spills out of its {node.Parent!.Rect.Size} row or column.";
        }

        foreach (var control in screen.GetInChildren<Selectable>().Where(control => control.IsShown && IsInSight(control.Node)))
        {
            if (game.Reach(control.Node) is null)
            {
                yield return $"{control.Node} cannot be tapped.";
            }
        }
    }

    /// <summary>
    /// LocalPosition carries the node's own Rect into its parent's space. Nodes that float, or
    /// whose parent has no enabled layout group, are passed over, so a reported node has a parent.
    /// </summary>
    private static bool SpillsOver(Node node) =>
        !node.Wish.Floats && node.Parent?.Get<Engine.Layout.LayoutGroup>() is { Enabled: true }
        && !node.Parent.Rect.Inflate(Slack).Contains(new Rect(node.Rect.Min + node.LocalPosition, node.Rect.Max + node.LocalPosition));

    // A row that has scrolled out of its list is not expected to be within reach.
    private static bool IsInSight(Node node) => node.GetInParents<ClipMask>()?.Node.WorldRect.Contains(node.WorldRect.Center) ?? true;
}
