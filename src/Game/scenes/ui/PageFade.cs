using SnakesAndLadders.Runtime;

namespace SnakesAndLadders.Game.Scenes.Ui;

/// <summary>
/// Fades the pages of a paged scroll view by how far each stands from the middle of the view, so only the page
/// in view is seen: the pages beside it lie outside the view and the canvas does not clip them.
/// </summary>
public sealed class PageFade : Behaviour
{
    private LayoutRect? _view;
    private LayoutRect? _content;
    private LayoutRect[] _pages = [];
    private AlphaGroup[] _groups = [];

    protected override void OnSceneStart()
    {
        _view = Owner.Require<LayoutRect>();
        _content = Owner.Require<ScrollView>().Content;
        int count = _content!.ChildCount;
        _pages = new LayoutRect[count];
        _groups = new AlphaGroup[count];
        for (int i = 0; i < count; i++)
        {
            var page = _content.Owner.GetChild(i);
            _pages[i] = page.Require<LayoutRect>();
            _groups[i] = page.Get<AlphaGroup>() ?? page.Add(new AlphaGroup());
        }
    }

    protected override void OnTick()
    {
        float width = _view!.Width;
        if (width <= 0f) return;
        float offset = _content!.AnchoredPosition.X;
        for (int i = 0; i < _pages.Length; i++)
        {
            float away = MathF.Abs(_pages[i].AnchoredPosition.X + offset) / width;
            float alpha = Math.Clamp(1f - away * 1.6f, 0f, 1f);
            _groups[i].Alpha = alpha;
            _groups[i].BlocksPresses = alpha > 0.5f;
        }
    }
}
