using System.Text.RegularExpressions;

namespace Varnhold.Playtest;

public sealed partial class HeadlessGame
{
    /// <summary>Every object of the scene, inactive ones included.</summary>
    public IEnumerable<SceneObject> Objects => Stage.Objects.ToArray().SelectMany(static top => top.SelfAndDescendants());

    /// <summary>The texts of the labels that are shown, without their colour tags.</summary>
    public IReadOnlyList<string> ShownTexts => [.. ShownLabels.Select(PlainText)];

    private IEnumerable<Label> ShownLabels => Objects.OfType<Label>().Where(static label => label.IsShown);

    /// <summary>The first component of a type anywhere in the scene.</summary>
    public T Component<T>() where T : Component => Stage.Find<T>() ?? throw Failure($"The scene has no {typeof(T).Name}.");

    /// <inheritdoc cref="Find{T}"/>
    public Widget Find(string name) => Find<Widget>(name);

    /// <summary>The widget of a name, a shown one if there is any. "Popup/Close" is a Close anywhere below a Popup.</summary>
    public T Find<T>(string name) where T : Widget =>
        FindAll<T>(name).OrderByDescending(static widget => widget.IsShown).FirstOrDefault()
        ?? throw Failure($"There is no {typeof(T).Name} named '{name}'.");

    /// <summary>Every widget of a name, shown or not.</summary>
    public IEnumerable<T> FindAll<T>(string name) where T : Widget
    {
        string[] path = name.Split('/');
        return Objects.OfType<T>().Where(widget => widget.Name == path[^1] && IsBelow(widget, path.AsSpan(..^1)));
    }

    /// <summary>The label that shows exactly this text.</summary>
    public Label FindText(string text) =>
        LabelsSaying(text).FirstOrDefault() ?? throw Failure($"No label says '{text}'. Shown: {string.Join(" | ", ShownTexts)}");

    /// <summary>Whether a widget of this name, or a label with exactly this text, is shown.</summary>
    public bool Shows(string nameOrText) => Shown(nameOrText).Any();

    private static bool IsBelow(SceneObject node, ReadOnlySpan<string> ancestors) =>
        ancestors.IsEmpty
        || (node.Parent is { } parent && IsBelow(parent, parent.Name == ancestors[^1] ? ancestors[..^1] : ancestors));

    private static string PlainText(Label label) => ColorTag().Replace(label.Text, "");

    private static string Describe(SceneObject node) => node.Parent is { } parent ? $"{Describe(parent)}/{node.Name}" : node.Name;

    [GeneratedRegex("</?color[^>]*>")]
    private static partial Regex ColorTag();

    private IEnumerable<Label> LabelsSaying(string text) => ShownLabels.Where(label => PlainText(label) == text);

    private IEnumerable<Widget> Shown(string nameOrText) =>
        FindAll<Widget>(nameOrText).Where(static widget => widget.IsShown).Concat(LabelsSaying(nameOrText));
}
