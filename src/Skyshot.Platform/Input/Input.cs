/*
 * Forwards each query to the InputSystem of Engine.Current, looked up anew on every call, so no
 * input state is kept here. Pointer, key and text values change only when that system's Tick
 * drains its queue, so game code reading them later in the frame sees one consistent picture.
 */
using System.Numerics;

namespace Skyshot.Platform.Input;

/// <summary>Game-code view of the current engine's input (screen pixels, origin bottom-left).</summary>
public static class Input
{
#pragma warning disable IDE1006
    public static int touchCount => System.TouchCount;
    public static Vector2 mousePosition => System.PointerPosition;
    public static string inputString => System.TypedText;

    public static bool multiTouchEnabled
    {
        get => System.MultiTouchEnabled;
        set => System.MultiTouchEnabled = value;
    }
#pragma warning restore IDE1006

    public static Touch GetTouch(int index) => System.GetTouch(index);

    /// <summary>
    /// The single pointer plays button 0; any other button number reads as false.
    /// </summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && System.PointerPressedThisFrame;

    public static bool GetMouseButton(int button) => button == 0 && System.PointerHeld;

    public static bool GetMouseButtonUp(int button) => button == 0 && System.PointerReleasedThisFrame;

    public static bool GetKeyDown(Key key) => System.GetKeyDown(key);

    public static bool GetKey(Key key) => System.GetKey(key);

    public static bool GetKeyUp(Key key) => System.GetKeyUp(key);

    private static InputSystem System => InputSystem.For(Engine.Current);
}
