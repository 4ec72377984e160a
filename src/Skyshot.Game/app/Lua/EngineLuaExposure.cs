/*
 * Builds the engine part of the script whitelist on the LuaExposure passed in, which keeps the
 * result; no state is held here. GameLuaExposure.Declare calls Declare before adding the game's
 * own classes, and Declare runs one private step per group of types. Each statement picks a type
 * and chains the members to open. Members are named by plain strings, so the compiler does not
 * notice when one is renamed in the engine.
 */
using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.Assets;
using Skyshot.Platform.Audio;
using Skyshot.Platform.Lua;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Lua;

/// <summary>
/// The engine's basic value and scene types that screen scripts may use: vectors, colours, rectangles,
/// scene objects and transforms, components, renderers, particles, audio, text assets, time and
/// the common widgets. Only the members named here are reachable.
/// </summary>
public static class EngineLuaExposure
{
    public static void Declare(LuaExposure expose)
    {
        DeclareValues(expose);
        DeclareScene(expose);
        DeclareWidgets(expose);
        DeclareServices(expose);
    }

    private static void DeclareValues(LuaExposure expose)
    {
        expose.Type<Vector2>().ReadWrite("X", "Y").Read("Zero", "One").Call("Length", "Distance", "Lerp").Construct().Global("Vector2");
        expose.Type<Vector3>().ReadWrite("X", "Y", "Z").Read("Zero", "One").Construct().Global("Vector3");
        // Color and Rect open their parts for reading only, unlike the vectors, so a script gets a
        // changed colour as a new value, through WithAlpha, Lerp or the constructor.
        expose.Type<Color>().Read("R", "G", "B", "A", "White", "Black", "Clear").Call("WithAlpha", "Lerp", "FromHex").Construct().Global("Color");
        expose.Type<Rect>().Read("X", "Y", "Width", "Height").Call("Contains").Construct().Global("Rect");
        // Remove takes a value and RemoveAt an index, and with int elements both are plain
        // numbers: on [5, 7], Remove(7) and RemoveAt(1) each drop the 7.
        expose.Type<List<int>>().Indexer(writable: true).Enumerable().Read("Count").Call("Add", "Remove", "Contains", "Clear", "IndexOf", "Insert", "RemoveAt").Construct();
        expose.Type<List<string>>().Indexer(writable: true).Enumerable().Read("Count").Call("Add", "Remove", "Contains", "Clear").Construct();
    }

    private static void DeclareScene(LuaExposure expose)
    {
        // Call opens Destroy and Instantiate, and Refuse ties each to a ScriptSceneGuard check
        // under the same name, so the names in both places must stay matched.
        expose.Type<GameObject>()
            .ReadWrite("Name", "Tag")
            .Read("Transform", "ActiveSelf", "ActiveInHierarchy", "IsDestroyed")
            .Call("SetActive", "CompareTag", "Destroy", "Instantiate")
            .Refuse("Destroy", ScriptSceneGuard.RefuseDestroy)
            .Refuse("Instantiate", ScriptSceneGuard.RefuseCopy)
            .Global("GameObject");
        expose.Type<Component>().Read("GameObject", "Transform", "IsActiveAndEnabled", "IsDestroyed").ReadWrite("Enabled");
        // Parent is read-only; a script moves an object in the tree through SetParent.
        expose.Type<Transform>()
            .ReadWrite("LocalPosition", "LocalScale", "LocalRotation", "Position", "Rotation")
            .Read("Parent", "ChildCount")
            .Call("GetChild", "Find", "FindDeep", "SetParent", "SetSiblingIndex", "SetAsLastSibling");
        expose.Type<RectTransform>().ReadWrite("AnchoredPosition", "SizeDelta", "AnchorMin", "AnchorMax", "Pivot").Read("Size").Call("SetSize");
        expose.Type<SpriteRenderer>().ReadWrite("Sprite", "Color", "FlipX", "FlipY");
        expose.Type<ParticleEmitter>().ReadWrite("Loop").Call("Play", "Stop", "Clear", "Emit");
        expose.Type<Sprite>().Read("Name");
        expose.Type<Camera>().ReadWrite("OrthographicSize", "BackgroundColor").Read("Main").Global("Camera");
        expose.Type<AudioSource>().ReadWrite("Clip", "Loop", "Mute").Call("Play", "PlayOneShot", "Stop");
        expose.Type<AudioClip>().Read("Name");
        expose.Type<TextAsset>().Read("Name", "Text");
        // Unload is not listed, so ending the script bundle stays with LuaEnvManager, which
        // unloads it in OnDestroy.
        expose.Type<AssetBundle>().Read("Name").Call("Contains", "LoadTextAsset");
    }

    private static void DeclareWidgets(LuaExposure expose)
    {
        expose.Type<Graphic>().ReadWrite("Color", "RaycastTarget");
        expose.Type<Image>().ReadWrite("Sprite", "FillAmount", "Grayscale");
        expose.Type<CanvasGroup>().ReadWrite("Alpha", "Interactable", "BlocksRaycasts");
        expose.Type<Button>().ReadWrite("Interactable");
        expose.Type<Toggle>().ReadWrite("IsOn", "Interactable");
        expose.Type<Text>().ReadWrite("Value", "FontSize");
        expose.Type<InputField>().ReadWrite("Text", "Interactable").Read("IsFocused").Call("ActivateInputField", "DeactivateInputField", "SelectAll");
    }

    private static void DeclareServices(LuaExposure expose)
    {
        // C# does not accept a static class as a type argument, so typeof is the form that also
        // takes one. Of these values, only timeScale can be set.
        expose.Type(typeof(Time)).Read("deltaTime", "unscaledDeltaTime", "time", "unscaledTime", "frameCount").ReadWrite("timeScale").Global("Time");
        expose.Type<WaitForSeconds>().Construct().Global("WaitForSeconds");
        expose.Type(typeof(Skyshot.Platform.Text.TextElements)).Call("Count", "Trim").Global("TextElements");
    }
}
