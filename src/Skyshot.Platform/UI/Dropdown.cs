/*
 * Keeps a list of options and a chosen index, mirrors the choice in the caption, and builds a
 * temporary popup to change it. A click toggles between Show and Hide; Show creates the popup
 * layer and BuildList fills it, with one BuildItem call per option. A row's click goes through
 * Choose to SetValue, which clamps the index, refreshes the caption and raises the event. The rows
 * are built once per opening, so options changed while the list is open appear in it only after it
 * is reopened.
 */
using System.Numerics;
using Skyshot.Platform.Text;

namespace Skyshot.Platform.UI;

/// <summary>
/// A caption showing the chosen option; a tap opens a list of the options over everything else
/// (its own canvas on top), below the caption or above it when there is no room. Tapping an option
/// chooses it; tapping outside the list closes it unchanged. The list is built in code from the style
/// properties and destroyed when it closes.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>Sorting order of the open list's canvas: above every screen layer.</summary>
    public const int ListSortingOrder = 30000;

    private List<DropdownOption> _options = [];
    private int _value;
    private GameObject? _popup;

    public List<DropdownOption> Options
    {
        get => _options;
        set
        {
            // Null becomes an empty list. The given list is kept, not copied, so after changing it
            // directly the caller must call RefreshShownValue. The chosen index stays as it was.
            _options = value ?? [];
            RefreshShownValue();
        }
    }

    /// <summary>Index of the chosen option (clamped to the options).</summary>
    public int Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    public Text? CaptionText { get; set; }

    public Image? CaptionImage { get; set; }

    public UiEvent<int> OnValueChanged { get; private set; } = new();

    /// <summary>
    /// The popup can be destroyed along with the canvas above it without Hide clearing the field,
    /// so a destroyed popup counts as closed.
    /// </summary>
    public bool IsExpanded => _popup != null && !_popup.IsDestroyed;

    // The list's look.
    public float ItemHeight { get; set; } = 120f;

    public int MaxVisibleItems { get; set; } = 5;

    public float FontSize { get; set; } = 36f;

    public string FontName { get; set; } = FontLibrary.RegularName;

    public Color ListColor { get; set; } = new(0.98f, 0.98f, 1f);

    public Color ListOutlineColor { get; set; } = new(0f, 0f, 0f, 0.25f);

    public Color ItemTextColor { get; set; } = new(0.15f, 0.15f, 0.2f);

    public Color SelectedItemColor { get; set; } = new(0.85f, 0.92f, 1f);

    public float CornerRadius { get; set; } = 20f;

    /// <summary>The open list's root object (for styling or tests), or null while closed.</summary>
    public GameObject? ListObject => IsExpanded ? _popup : null;

    public void SetValueWithoutNotify(int value) => SetValue(value, notify: false);

    /// <summary>
    /// Leaves the chosen index alone; filling an empty list while the index is 0 makes the first
    /// text appear in the caption.
    /// </summary>
    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var text in texts)
        {
            _options.Add(new DropdownOption(text));
        }

        RefreshShownValue();
    }

    public void ClearOptions()
    {
        _options.Clear();
        // Resets the index directly, so OnValueChanged is not raised.
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option's text and icon in the caption.</summary>
    public void RefreshShownValue()
    {
        // The index can lie outside the list after the options were replaced; the caption is then
        // blank and its icon disabled.
        var option = _value >= 0 && _value < _options.Count ? _options[_value] : null;
        if (CaptionText != null)
        {
            CaptionText.Value = option?.Text ?? string.Empty;
        }

        if (CaptionImage != null)
        {
            CaptionImage.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image != null;
        }
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        if (IsExpanded)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    public void Show()
    {
        if (IsExpanded || _options.Count == 0)
        {
            return;
        }

        var canvas = GetComponentInParent<Canvas>()?.RootCanvas();
        if (canvas == null)
        {
            Log.Warning($"dropdown {GameObject.Name} is not under a canvas; its list cannot open");
            return;
        }

        // Parented to the root canvas, not to the dropdown, so the list can cover the whole canvas
        // area and is not cut by a mask around the dropdown.
        var root = UiObject.Create("Dropdown List", canvas.Transform).Stretch();
        var layer = root.Add<Canvas>();
        // Without this the nested canvas is not a layer of its own, and its sorting order would
        // have no effect on where the list is drawn.
        layer.OverrideSorting = true;
        layer.SortingOrder = ListSortingOrder;
        _popup = root.GameObject;

        // Fills the layer and is created before the panel, so it lies beneath it; a tap that lands
        // here closes the list without a choice.
        var blocker = UiObject.Create("Blocker", root).Stretch();
        blocker.Add<HitArea>();
        var close = blocker.Add<Button>();
        close.Transition = SelectableTransition.None;
        close.OnClick.AddListener(Hide);

        BuildList(root);
    }

    public void Hide()
    {
        if (_popup != null)
        {
            GameObject.Destroy(_popup);
            // Cleared at once so that IsExpanded is false straight away and Show can build a new
            // list.
            _popup = null;
        }
    }

    protected internal override void Start() => RefreshShownValue();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        // The popup hangs under the root canvas, so disabling the dropdown's own object would not
        // take it off the screen.
        Hide();
    }

    /// <summary>
    /// An open list belongs to the dropdown that opened it; a clone holding the same reference
    /// would destroy that list in its own Hide.
    /// </summary>
    protected internal override void OnCloned(CloneMap map) => _popup = null;

    private void BuildList(RectTransform root)
    {
        // Where the caption sits, in the list layer's space.
        Span<Vector2> corners = stackalloc Vector2[4];
        RectTransform.GetWorldCorners(corners);
        var bottomLeft = root.InverseTransformPoint(corners[0]);
        var topRight = root.InverseTransformPoint(corners[2]);
        var width = topRight.X - bottomLeft.X;
        const float inset = 8f;
        // Twelve options with the default limit show 5 rows, three options show 3. The inner Max
        // keeps the upper bound at 1 or more, since Math.Clamp throws when the bounds are
        // reversed.
        var visible = Math.Clamp(_options.Count, 1, Math.Max(1, MaxVisibleItems));
        // The inset at both ends leaves the viewport exactly a whole number of rows tall: 5 rows
        // of 120 give a panel of 616 and a viewport of 600.
        var height = visible * ItemHeight + inset * 2f;
        var rootRect = root.Rect;
        var below = bottomLeft.Y - height >= rootRect.YMin;
        // The top edge of the panel. With the layer's bottom at -960 and a height of 616, a
        // caption spanning -500 to -400 has no room below (-1116), so the top is 216 and the
        // panel's bottom meets the caption's top at -400.
        var top = below ? bottomLeft.Y : topRight.Y + height;

        var panel = UiObject.Create("List", root);
        panel.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 1f), new Vector2(bottomLeft.X, top), new Vector2(width, height));
        var background = panel.Add<RoundedRectGraphic>();
        background.Color = ListColor;
        background.CornerRadius = CornerRadius;
        background.OutlineWidth = 2f;
        background.OutlineColor = ListOutlineColor;
        background.ShadowColor = new Color(0f, 0f, 0f, 0.25f);

        var viewport = UiObject.Create("Viewport", panel).Stretch(inset, inset, inset, inset);
        viewport.Add<HitArea>();
        viewport.Add<RectMask>();
        var content = UiObject.Create("Content", viewport);
        // Tall enough for all the options, not just the visible ones; the part beyond the viewport
        // is what scrolls.
        content.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(width - inset * 2f, _options.Count * ItemHeight));
        var scroll = viewport.Add<ScrollRect>();
        scroll.Content = content;
        scroll.MovementType = ScrollMovementType.Clamped;

        for (var i = 0; i < _options.Count; i++)
        {
            BuildItem(content, i, width - inset * 2f);
        }

        // Open with the chosen option in view.
        if (_options.Count > visible)
        {
            // Position 1 is the top and 0 the bottom. With 12 options and 5 visible, 7 rows can
            // scroll off: option 3 gives 1 - 3/7, about 0.57, which puts it first in view, and
            // options 7 and above clamp to 0.
            scroll.VerticalNormalizedPosition = 1f - Math.Clamp((float)_value / (_options.Count - visible), 0f, 1f);
        }
    }

    private void BuildItem(RectTransform content, int index, float width)
    {
        var option = _options[index];
        var item = UiObject.Create($"Item {index}: {option.Text}", content);
        // Rows hang from the content's top edge, so with a height of 120 row 2 sits at -240.
        item.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -index * ItemHeight), new Vector2(width, ItemHeight));
        var background = item.Add<RoundedRectGraphic>();
        background.CornerRadius = CornerRadius * 0.6f;
        background.Color = index == _value ? SelectedItemColor : ListColor with { A = 0f };
        var button = item.Add<Button>();
        button.Transition = SelectableTransition.ColorTint;
        var chosen = index;
        button.OnClick.AddListener(() => Choose(chosen));

        var textLeft = 30f;
        if (option.Image != null)
        {
            var icon = UiObject.Create("Icon", item);
            var iconSize = ItemHeight * 0.6f;
            icon.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(textLeft, 0f), new Vector2(iconSize, iconSize));
            var image = icon.Add<Image>();
            image.Sprite = option.Image;
            image.PreserveAspect = true;
            // The icon and label take no hits, leaving the row's background as the target, so a
            // tap on them still presses the row's button.
            image.RaycastTarget = false;
            // Moves the label clear of the icon: with the default height, 30 + 72 + 20 = 122.
            textLeft += iconSize + 20f;
        }

        var label = UiObject.Create("Label", item).Stretch(textLeft, 0f, 30f, 0f);
        var text = label.Add<Text>();
        text.Value = option.Text;
        text.FontName = FontName;
        text.FontSize = FontSize;
        text.Color = ItemTextColor;
        text.VerticalAlignment = VerticalTextAlignment.Middle;
        text.Wrap = false;
        text.Overflow = TextOverflow.Truncate;
        text.RaycastTarget = false;
    }

    private void Choose(int index)
    {
        // Closes first, so that a listener of OnValueChanged sees the dropdown closed and may open
        // it again. Choosing the current option only closes the list.
        Hide();
        SetValue(index, notify: true);
    }

    private void SetValue(int value, bool notify)
    {
        // With 4 options, 9 becomes 3 and -1 becomes 0; with no options the index is 0. Clamping
        // comes before the comparison, so an out-of-range value that lands on the current index
        // raises no event.
        value = _options.Count == 0 ? 0 : Math.Clamp(value, 0, _options.Count - 1);
        if (value == _value)
        {
            return;
        }

        _value = value;
        // The caption is updated before listeners run, so they see the new text.
        RefreshShownValue();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }
}
