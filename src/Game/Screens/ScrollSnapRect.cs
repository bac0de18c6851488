/*
 * Turns free dragging of a scroll view into paging. OnSceneStart measures the view once and stores
 * in _pagePositions where the content must stand to show each page; everything later works from
 * that list. Buttons and finished drags both end in LerpToPage, which sets a target that OnTick
 * then approaches frame by frame. The drag callbacks share _lerp with OnTick, so a new drag
 * cancels a glide under way. Page icons follow the page nearest to the content, not the chosen
 * one, while it moves.
 */
using System.Numerics;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Screens;

/// <summary>
/// Pages a scroll view: the children of its content are laid out one view width (or height) apart, and after each
/// drag or button press the content glides to rest on a page. A quick short swipe turns one page; any other drag
/// settles on the nearest page. Optional page icons show the current page.
/// </summary>
public sealed class ScrollSnapRect : Behaviour, IDragReceiver
{
    public int startingPage;
    /// <summary>
    /// In unscaled seconds, compared with the time since the drag's first move.
    /// </summary>
    public float fastSwipeThresholdTime = 0.3f;
    public int fastSwipeThresholdDistance = 100;
    /// <summary>
    /// Share of the remaining way covered per second of game time; OnTick caps one frame's share at
    /// the whole way.
    /// </summary>
    public float decelerationRate = 10f;
    public SceneObject? prevButton;
    public SceneObject? nextButton;
    public Sprite? unselectedPage;
    public Sprite? selectedPage;
    public LayoutRect? pageSelectionIcons;

    /// <summary>
    /// Equals one page size, so a swipe of a full page or more is settled by the nearest page
    /// instead.
    /// </summary>
    private int _fastSwipeThresholdMaxLimit;
    private ScrollView? _scrollRectComponent;
    private LayoutRect? _scrollRectRect;
    private LayoutRect? _container;
    private bool _horizontal;
    private int _pageCount;
    private int _currentPage;
    private bool _lerp;
    private Vector2 _lerpTo;
    /// <summary>
    /// Positions of the content, not of the pages: entry i is the content's anchored position that
    /// shows page i.
    /// </summary>
    private readonly List<Vector2> _pagePositions = new();
    private bool _dragging;
    private float _timeStamp;
    private Vector2 _startPosition;
    private bool _showPageSelection;
    /// <summary>
    /// Index of the icon now shown as selected, or -1 before the first selection.
    /// </summary>
    private int _previousPageSelectionIndex;
    /// <summary>
    /// Holds one entry per page, null where an icon has no Image, so that page numbers still match
    /// the indices.
    /// </summary>
    private List<Image?> _pageSelectionImages = new();

    /// <summary>The page last chosen, 0-based.</summary>
    public int CurrentPage => _currentPage;

    /// <summary>
    /// The order matters: the direction decides how pages are laid out, SetPage reads the positions
    /// that SetPagePositions fills, and the icons are lit once the starting page is known.
    /// </summary>
    protected override void OnSceneStart()
    {
        _scrollRectComponent = Owner.Require<ScrollView>();
        _scrollRectRect = Owner.Require<LayoutRect>();
        _container = _scrollRectComponent.Content;
        _pageCount = _container!.ChildCount;

        if (_scrollRectComponent.Horizontal && !_scrollRectComponent.Vertical)
        {
            _horizontal = true;
        }
        else if (!_scrollRectComponent.Horizontal && _scrollRectComponent.Vertical)
        {
            _horizontal = false;
        }
        else
        {
            Log.Warning("Confusing setting of horizontal/vertical direction. Default set to horizontal.");
            _horizontal = true;
        }

        _lerp = false;
        SetPagePositions();
        SetPage(startingPage);
        InitPageSelection();
        if (_showPageSelection) SetPageSelection(_currentPage);

        nextButton?.Require<Button>().AddListener(NextScreen);
        prevButton?.Require<Button>().AddListener(PreviousScreen);
    }

    protected override void OnTick()
    {
        if (!_lerp) return;
        // At rate 10 a frame of 0.016 s covers 0.16 of the remaining way, and one of 0.1 s or
        // longer lands on the target at once. Without the upper bound a slow frame would
        // overshoot.
        float t = Math.Clamp(decelerationRate * Time.DeltaTime, 0f, 1f);
        var position = _container!.AnchoredPosition;
        position += (_lerpTo - position) * t;
        _container.AnchoredPosition = position;
        // The steps shrink as the target nears, so within half a unit (0.25 squared) the content
        // is put exactly on the page and the glide ends. Clearing the velocity keeps leftover
        // scroll speed from carrying it off again.
        if (Vector2.DistanceSquared(position, _lerpTo) < 0.25f)
        {
            _container.AnchoredPosition = _lerpTo;
            _lerp = false;
            _scrollRectComponent!.Velocity = Vector2.Zero;
        }
        if (_showPageSelection) SetPageSelection(GetNearestPage());
    }

    /// <summary>
    /// Lays the pages out one page size apart, in whole units with halves truncated: left to right when horizontal,
    /// top to bottom when vertical. Page i lies <c>offset</c> units from the content's middle in paging order
    /// (rightwards or downwards), and the content shows it when moved as far the opposite way.
    /// </summary>
    private void SetPagePositions()
    {
        int size = (int)(_horizontal ? _scrollRectRect!.Width : _scrollRectRect!.Height);
        _fastSwipeThresholdMaxLimit = size;
        int total = size * _pageCount;
        _container!.SizeDelta = AlongPaging(total);
        _container.AnchoredPosition = AlongPaging(total / 2);
        _pagePositions.Clear();
        for (int i = 0; i < _pageCount; i++)
        {
            // With 3 pages of 800, total is 2400 and the offsets are -800, 0 and 800, so
            // horizontally the content stands at 800, 0 and -800 to show pages 0, 1 and 2.
            int offset = i * size + size / 2 - total / 2;
            _container.GetChild(i)!.AnchoredPosition = AlongPaging(_horizontal ? offset : -offset);
            _pagePositions.Add(AlongPaging(_horizontal ? -offset : offset));
        }
    }

    private Vector2 AlongPaging(int amount) => _horizontal ? new Vector2(amount, 0f) : new Vector2(0f, amount);

    /// <summary>
    /// Keeps paging from wrapping round: next on the last page and previous on the first stay
    /// there. Needs at least one page to give a valid index.
    /// </summary>
    private int Clamp(int page) => page < 0 ? 0 : Math.Min(page, _pageCount - 1);

    private void SetPage(int page)
    {
        page = Clamp(page);
        _container!.AnchoredPosition = _pagePositions[page];
        _currentPage = page;
    }

    /// <summary>
    /// _currentPage changes at once, before the glide ends, so a second button press during a glide
    /// counts from the new target.
    /// </summary>
    private void LerpToPage(int page)
    {
        page = Clamp(page);
        _lerpTo = _pagePositions[page];
        _lerp = true;
        _currentPage = page;
    }

    private void InitPageSelection()
    {
        _showPageSelection = unselectedPage != null && selectedPage != null;
        if (!_showPageSelection) return;
        // Icons are matched to pages by index, so a different count switches the selection off
        // rather than risk an index out of range.
        if (pageSelectionIcons == null || pageSelectionIcons.ChildCount != _pageCount)
        {
            Log.Warning("Different count of pages and selection icons - will not show page selection");
            _showPageSelection = false;
            return;
        }
        _previousPageSelectionIndex = -1;
        _pageSelectionImages = new List<Image?>();
        for (int i = 0; i < pageSelectionIcons.ChildCount; i++)
        {
            var image = pageSelectionIcons.Owner.GetChild(i).Get<Image>();
            if (image == null) Log.Warning($"Page selection icon at position {i} is missing Image component");
            _pageSelectionImages.Add(image);
        }
    }

    private void SetPageSelection(int page)
    {
        // Called every frame of a glide and on drag moves, so an unchanged page returns before any
        // sprite is touched.
        if (page == _previousPageSelectionIndex) return;
        if (_previousPageSelectionIndex >= 0)
        {
            var previous = _pageSelectionImages[_previousPageSelectionIndex];
            if (previous != null)
            {
                previous.Sprite = unselectedPage;
                previous.SetNaturalSize();
            }
        }
        var current = _pageSelectionImages[page];
        if (current != null)
        {
            current.Sprite = selectedPage;
            current.SetNaturalSize();
        }
        _previousPageSelectionIndex = page;
    }

    private void NextScreen() => LerpToPage(_currentPage + 1);

    private void PreviousScreen() => LerpToPage(_currentPage - 1);

    /// <summary>
    /// Compares squared distances, which order the same as true ones; on an exact tie the lower
    /// page wins.
    /// </summary>
    private int GetNearestPage()
    {
        var position = _container!.AnchoredPosition;
        float nearest = float.MaxValue;
        int page = _currentPage;
        for (int i = 0; i < _pagePositions.Count; i++)
        {
            float distance = Vector2.DistanceSquared(position, _pagePositions[i]);
            if (distance < nearest)
            {
                nearest = distance;
                page = i;
            }
        }
        return page;
    }

    public void OnDragBegin(PointerEvent drag)
    {
        _lerp = false;
        _dragging = false;
    }

    public void OnDragEnd(PointerEvent drag)
    {
        var current = _container!.AnchoredPosition;
        // Positive means towards the next page on either axis: content moves left for a later page
        // when horizontal and up when vertical, hence the flipped sign for Y.
        float difference = _horizontal ? _startPosition.X - current.X : -(_startPosition.Y - current.Y);
        float held = (float)Time.UnscaledElapsed - _timeStamp;
        float distance = Math.Abs(difference);
        // With the default thresholds and pages of 800, moving the content 150 units in 0.2 s
        // turns a page, though the nearest page would still be the old one. The same move in 0.5 s
        // glides back.
        if (held < fastSwipeThresholdTime && distance > fastSwipeThresholdDistance && distance < _fastSwipeThresholdMaxLimit)
        {
            LerpToPage(difference > 0f ? _currentPage + 1 : _currentPage - 1);
        }
        else
        {
            LerpToPage(GetNearestPage());
        }
        _dragging = false;
    }

    public void OnDragMove(PointerEvent drag)
    {
        // The first move after OnDragBegin sets the start time and position that OnDragEnd
        // measures from; later moves just update the icons.
        if (!_dragging)
        {
            _dragging = true;
            _timeStamp = (float)Time.UnscaledElapsed;
            _startPosition = _container!.AnchoredPosition;
        }
        else if (_showPageSelection)
        {
            SetPageSelection(GetNearestPage());
        }
    }
}
