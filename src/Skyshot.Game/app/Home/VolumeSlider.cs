using System.Globalization;
using Skyshot.Game.Core.Audio;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Home;

/// <summary>A volume row's slider: shows the kept volume when shown, moves the audio with it, keeps it when let go.</summary>
public sealed class VolumeSlider : Component
{
    public Slider? Slider;

    public Text? PercentTxt;

    /// <summary>The music volume; otherwise the effects volume.</summary>
    public bool Music;

    public int Percent => Music ? VolumeSettings.MusicPercent : VolumeSettings.EffectPercent;

    protected override void Awake()
    {
        Slider?.OnValueChanged.AddListener(OnMoved);
        Slider?.OnReleased.AddListener(VolumeSettings.Keep);
    }

    protected override void OnEnable() => Show();

    private void Show()
    {
        Slider?.SetValueWithoutNotify(Percent / (float)VolumeSettings.Full);
        ShowPercent();
    }

    private void OnMoved(float value)
    {
        VolumeSettings.Preview(GameObject.Engine, Music, (int)MathF.Round(value * VolumeSettings.Full));
        ShowPercent();
    }

    private void ShowPercent()
    {
        if (PercentTxt != null)
        {
            PercentTxt.Value = Percent.ToString(CultureInfo.InvariantCulture) + "%";
        }
    }
}
