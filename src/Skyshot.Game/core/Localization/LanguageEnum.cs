/*
 * Names the two text languages; Cn, being 0, is the default.
 */
namespace Skyshot.Game.Core.Localization;

public enum LanguageEnum
{
    Cn = 0,
    En = 1,
}
