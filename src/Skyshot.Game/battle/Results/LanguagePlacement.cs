using System.Numerics;
using Skyshot.Game.Core.Localization;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Results;

/// <summary>Where a piece of a result screen sits in each language (the titles differ in length).</summary>
public readonly record struct LanguagePlacement(Transform? Target, Vector2 English, Vector2 Chinese)
{
    public void Apply()
    {
        if (Target != null)
        {
            var english = LanguageStrManager.CurrentLanguage == LanguageEnum.En;
            Target.LocalPosition = english ? English : Chinese;
        }
    }
}
