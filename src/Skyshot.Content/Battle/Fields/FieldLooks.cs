/*
 * Holds the fixed table of battlefield looks and finds one by its battlefield number. For turns a
 * number from 1 to 7 into a position in All by subtracting one, so the order of the entries is
 * what ties a look to its battlefield.
 */
using Skyshot.Platform;

namespace Skyshot.Content.Battle.Fields;

/// <summary>The seven battlefields' looks, in battlefield order.</summary>
public static class FieldLooks
{
    /// <summary>
    /// Twelve colours are passed by position, so swapping two still compiles; the order is the one
    /// in the FieldLook record. Names must stay distinct, because FieldPainter stores its paintings
    /// by name. The bound of 7 in For is written out, so an added entry is reached only once that
    /// bound is raised too.
    /// </summary>
    public static readonly FieldLook[] All =
    [
        new("Meadow", FieldScenery.Meadow,
            C("#4A9FEA"), C("#CDEBFF"), C("#FFE27A"), C("#93C4E4"), C("#74BE8A"), C("#62B44C"), C("#3B7F37"),
            C("#A8927B"), C("#6F5C4D"), C("#6CC24A"), C("#F4A3C0"), C("#FFFFFF").WithAlpha(0.7f), 1.5f, -0.35f),
        new("Fortress", FieldScenery.Fortress,
            C("#E6874F"), C("#FFD9A0"), C("#FFB25E"), C("#B7898A"), C("#8F7A6A"), C("#9C8C78"), C("#6B5D4E"),
            C("#B9B2A6"), C("#77706A"), C("#8E8A82"), C("#C8402E"), C("#FFB070").WithAlpha(0.8f), 3f, 0.6f),
        new("Desert", FieldScenery.Desert,
            C("#3E8FD8"), C("#FBE6B8"), C("#FFF1A8"), C("#E2B98A"), C("#D9A25E"), C("#EAC27B"), C("#C48C46"),
            C("#D9A66A"), C("#A26B3C"), C("#E9C27C"), C("#2E9C8F"), C("#F3D9A4").WithAlpha(0.6f), 4f, -0.1f),
        new("Glacier", FieldScenery.Ice,
            C("#5D7FC4"), C("#DDEBFA"), C("#F4F8FF"), C("#93AED6"), C("#8FB3D8"), C("#B4CBE4"), C("#5F84B0"),
            C("#C9DDF0"), C("#7D9CC0"), C("#F7FBFF"), C("#5AC8E8"), C("#FFFFFF").WithAlpha(0.9f), 9f, -0.8f),
        new("Ruins", FieldScenery.Ruins,
            C("#2F6D5A"), C("#BFE3B5"), C("#F5F2C0"), C("#6E9D7C"), C("#3F7A4D"), C("#4F8F43"), C("#2C5A2B"),
            C("#9A9A86"), C("#5E6152"), C("#5DA347"), C("#D8C27A"), C("#E4F79A").WithAlpha(0.8f), 2.5f, 0.25f),
        new("StormySea", FieldScenery.StormySea,
            C("#2D3A56"), C("#7D93AE"), C("#D4E2F0"), C("#4B5E7A"), C("#2F5F7E"), C("#3C7496"), C("#1E3F5C"),
            C("#6F7885"), C("#3D4653"), C("#6B8A7A"), C("#E8F4FF"), C("#BFD6EA").WithAlpha(0.55f), 16f, -3.5f),
        new("Volcano", FieldScenery.Volcano,
            C("#3A1E2E"), C("#D8643A"), C("#FFB347"), C("#5B2F36"), C("#4A2A2A"), C("#5A3A30"), C("#2E1C19"),
            C("#6E5148"), C("#3A2824"), C("#7A4E3A"), C("#FF7A2A"), C("#FFB347").WithAlpha(0.85f), 6f, 0.9f),
    ];

    /// <summary>The look of battlefield <paramref name="index"/> (1 to 7); out-of-range indexes get the first.</summary>
    public static FieldLook For(int index) => All[index is >= 1 and <= 7 ? index - 1 : 0];

    /// <summary>
    /// Runs while All is being initialised, so an exception here would surface as a
    /// TypeInitializationException at the first use of the class.
    /// </summary>
    private static Color C(string hex) => Color.FromHex(hex);
}
