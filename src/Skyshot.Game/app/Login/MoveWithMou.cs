using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.Input;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Login;

/// <summary>
/// The floating account button's drag behaviour: held down, it follows the pointer up and down the
/// screen edge; hovered, it slides out; two seconds after the pointer leaves it tucks back in and its
/// expanded part hides.
/// </summary>
public sealed class MoveWithMou : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public const float OutX = -320f;
    public const float TuckedX = -380f;
    public const float TuckDelay = 2f;

    private float _lastTime;
    private float _pressY;

    /// <summary>The button is held and follows the pointer.</summary>
    public bool move { get; set; }

    /// <summary>Tuck back in once the delay after the pointer left has passed.</summary>
    public bool returnX { get; set; }

    /// <summary>The expanded state hidden when the button tucks in.</summary>
    public GameObject? onBtn { get; set; }

    /// <summary>The last press moved the button (so its release is not a tap).</summary>
    public bool WasDragged { get; private set; }

    /// <summary>Half the height the button may not leave at the top and bottom of its parent.</summary>
    public float EdgeMargin { get; set; } = 80f;

    public void OnPointerDown(PointerEventData e)
    {
        move = true;
        WasDragged = false;
        _pressY = Transform.LocalPosition.Y;
        Log.Info("down");
    }

    public void OnPointerUp(PointerEventData e)
    {
        move = false;
        Log.Info("up");
    }

    public void OnPointerEnter(PointerEventData e)
    {
        returnX = false;
        Transform.LocalPosition = new Vector2(OutX, Transform.LocalPosition.Y);
    }

    public void OnPointerExit(PointerEventData e)
    {
        returnX = true;
        _lastTime = GameObject.Engine.Clock.UnscaledTime;
    }

    protected override void Update()
    {
        if (move)
        {
            FollowPointer();
        }

        if (returnX && GameObject.Engine.Clock.UnscaledTime - _lastTime >= TuckDelay)
        {
            Transform.LocalPosition = new Vector2(TuckedX, Transform.LocalPosition.Y);
            onBtn?.SetActive(false);
            returnX = false;
        }
    }

    private void FollowPointer()
    {
        var canvas = GetComponentInParent<Canvas>();
        if (canvas == null)
        {
            return;
        }

        var root = canvas.RootCanvas();
        var pointer = InputSystem.For(GameObject.Engine).PointerPosition;
        var canvasPoint = root.ScreenToCanvas(pointer);
        var world = Vector2.Transform(canvasPoint, root.Transform.LocalToWorld);
        var parent = Transform.Parent;
        var local = parent == null ? world : parent.InverseTransformPoint(world);
        var y = local.Y;
        if (parent is RectTransform parentRect)
        {
            var rect = parentRect.Rect;
            y = Math.Clamp(y, rect.YMin + EdgeMargin, rect.YMax - EdgeMargin);
        }

        Transform.LocalPosition = new Vector2(Transform.LocalPosition.X, y);
        if (MathF.Abs(y - _pressY) > UiEventSystem.DragThreshold)
        {
            WasDragged = true;
        }
    }
}
