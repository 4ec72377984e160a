namespace Skyshot.Platform.UI.Audit;

/// <summary>One thing wrong with what the screen shows, naming the parts concerned.</summary>
public sealed record LayoutFault(LayoutFaultKind Kind, LayoutPart First, LayoutPart? Second, string Detail)
{
    public override string ToString() => Second == null
        ? $"{Kind}: {First.Describe()}: {Detail}"
        : $"{Kind}: {First.Describe()} and {Second.Describe()}: {Detail}";
}
