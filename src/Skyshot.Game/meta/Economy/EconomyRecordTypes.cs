/*
 * Registers the month card, sign-in, super-sale and shop classes with the record library, each
 * under its own class name and with its public fields. Register makes these calls on the library
 * it is given and keeps nothing itself.
 */
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Economy.DailySuperSale;
using Skyshot.Game.Meta.Economy.MonthCard;
using Skyshot.Game.Meta.Economy.Shop;
using Skyshot.Game.Meta.Economy.SignIn;
using Skyshot.Platform.Codecs;

namespace Skyshot.Game.Meta.Economy;

/// <summary>The stored classes of the daily systems and the shop: their table rows and containers and their save records.</summary>
public static class EconomyRecordTypes
{
    public static void Register(NrbfLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        // MonthCardFeature declares this same record, so a change to how it is registered belongs
        // in both places.
        library.Record<MonthCardData>(nameof(MonthCardData)).PublicFields();
        // The name comes from nameof, so renaming a class also changes the name it is registered
        // under. A table needs its row class and the container whose Dic holds the rows.
        library.Record<SignInConfigData>(nameof(SignInConfigData)).PublicFields();
        library.Record<SignInConfigDataSave>(nameof(SignInConfigDataSave)).PublicFields();
        library.Record<SignInSaveData>(nameof(SignInSaveData)).PublicFields();
        library.Record<DailySuperSaleSaveData>(nameof(DailySuperSaleSaveData)).PublicFields();
        library.Record<ShopChestConfigData>(nameof(ShopChestConfigData)).PublicFields();
        library.Record<ShopChestConfigDataSave>(nameof(ShopChestConfigDataSave)).PublicFields();
        library.Record<ShopTimeLimitConfigData>(nameof(ShopTimeLimitConfigData)).PublicFields();
        library.Record<ShopTimeLimitConfigDataSave>(nameof(ShopTimeLimitConfigDataSave)).PublicFields();
        library.Record<ShopTimeLimitData>(nameof(ShopTimeLimitData)).PublicFields();
        library.Record<ShopTimeLimitDataSave>(nameof(ShopTimeLimitDataSave)).PublicFields();
    }
}
