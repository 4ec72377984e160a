/*
 * Switches each password field between masked and clear text as the login screen's toggles ask.
 * The component keeps no visibility state itself: the caller passes the wanted state each time,
 * and the current page is reached through Instance.
 */
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Login;

/// <summary>The change-password page: its two password fields can be shown in clear.</summary>
public sealed class LoGinViewPage9 : Component
{
    public static LoGinViewPage9? Instance { get; private set; }

    public InputField? Psd1 { get; set; }

    public InputField? Psd2 { get; set; }

    public void Psd1Change(bool canSee) => SetVisible(Psd1, canSee);

    public void Psd2Change(bool canSee) => SetVisible(Psd2, canSee);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>
    /// True gives the Standard content type, false gives Password; a field that is not set is
    /// skipped.
    /// </summary>
    private static void SetVisible(InputField? field, bool canSee)
    {
        if (field != null)
        {
            field.ContentType = canSee ? InputFieldContentType.Standard : InputFieldContentType.Password;
        }
    }
}
