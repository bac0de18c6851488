using System.Runtime.CompilerServices;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Drawing.Text;

/// <summary>Each label's laid-out text, kept for as long as the label itself lives.</summary>
internal sealed class LabelTexts
{
    private readonly ConditionalWeakTable<TextLabel, TextBlock> _blocks = new();

    public TextBlock For(TextLabel label) => _blocks.GetValue(label, static _ => new TextBlock());
}
