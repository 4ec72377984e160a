using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Game.Core.Localization;

/// <summary>
/// Shows the sprite of the current language (<see cref="SpriteList"/>: entry 0 Chinese, entry 1
/// English) on the sprite renderer and the UI image (<see cref="ISpriteContent"/>) of its object,
/// and again on every language switch. Its listener is removed when it is destroyed.
/// </summary>
public sealed class LanguageSwitchSprite : LanguageSwitcher
{
    public List<Sprite?> SpriteList = [];

    /// <summary>Resize the UI image to the sprite's own size after changing it.</summary>
    public bool needSetNative;

    private SpriteRenderer? _sr;
    private ISpriteContent? _img;

    public void SetValue()
    {
        var index = (int)LanguageStrManager.CurrentLanguage;
        if (_sr == null && _img == null)
        {
            return;
        }

        if (index >= SpriteList.Count)
        {
            Log.Error($"{GameObject.Name}: the language sprite list has no entry {index}");
            return;
        }

        var sprite = SpriteList[index];
        if (_sr != null)
        {
            _sr.Sprite = sprite;
        }

        if (_img != null)
        {
            _img.Sprite = sprite;
            if (needSetNative)
            {
                _img.SetNativeSize();
            }
        }
    }

    protected override void FindTargets()
    {
        _sr = GetComponent<SpriteRenderer>();
        _img = GetComponent<ISpriteContent>();
    }

    protected override void Show() => SetValue();
}
