/*
 * Runs short Lua chunks in a real script environment and checks which parts of the game they can
 * see and change. Every test builds a LuaTestScene, passes code to its LuaEnv through DoString and
 * judges the result. One table lists members that must answer with a given value, another lists
 * expressions that must yield nil or a script error, and a last test writes to the player's record
 * from Lua and inspects it from C#. The managers are shared singletons, so they have to be reset
 * before a chunk reads them.
 */
using Skyshot.Game.App.Lua;
using Skyshot.Platform.Lua;
using Skyshot.Platform;

namespace Skyshot.Game.Tests.App;

public sealed class GameLuaExposureTests
{
    [Theory]
    [InlineData("return DataManager.Instance.PlayerSaveData.InfoData.HeadId", "3")]
    [InlineData("local p = DataManager.Instance.PlayerSaveData; p.GuideState = 4; return p.GuideState", "4")]
    [InlineData("return DataManager.Instance.PlayerSaveData.InfoData.CurLevel", "1")]
    [InlineData("return LanguageEnum.Cn", "0")]
    [InlineData("return LuaCommonView.GetInstance('Nothing')", "nil")]
    [InlineData("return UIManager.Instance", "nil")]
    [InlineData("return Vector2.new(3, 4):Length()", "5")]
    [InlineData("return LuaEnvManager.Instance.LuaEnv ~= nil", "true")]
    [InlineData("return type(RoleDataManager.Instance.RoleSaveData.RoleDataDic.Count)", "number")]
    [InlineData("return type(PvpScoreRewardDataManager.Instance.CurIndex)", "number")]
    [InlineData("return LadderRules.GetWinRateResetNeedDiamond(DataManager.Instance.PlayerSaveData.PvpData)", "50")]
    [InlineData("return DataManager.Instance.PlayerSaveData.ActiveData:GetCanGetRewardStage()", "-1")]
    [InlineData("local a = GetAwardData.CreateAwardDataCurrency(100, 5); a.HeroIdList:Add(6); return a.Gold + a.HeroIdList.Count", "101")]
    [InlineData("return ChestEnum.Pve", "5")]
    [InlineData("return ShopChestDataManager.Instance.needTwice", "false")]
    [InlineData("return type(HangUpRewardDataManager.CapDurationText)", "string")]
    [InlineData("return type(CumuRewardDataManager.Instance.ConfigDataList.Count)", "number")]
    [InlineData("return IdleRewardButton.IsShown", "false")]
    [InlineData("return type(ShopScreens.ButtonMode)", "number")]
    [InlineData("return type(GetAwardHost.WaitingCount)", "number")]
    [InlineData("return DailyStageRewards.Get(1).NeedStages", "3")]
    [InlineData("return SignInRewardType.Hero", "3")]
    public void Scripts_reach_the_declared_members(string code, string expected)
    {
        // A new player's record, whatever an earlier test left in the shared managers.
        Singletons.ResetAll();
        // The constructor steps the engine until the script bundle has been read, so LuaEnv can be
        // used at once.
        using var scene = new LuaTestScene();

        // Results are compared as printed text. Rows wrapped in type() pin only the kind of value,
        // while others are worked out: (3, 4) has length 5, and 100 gold plus one added hero id
        // gives 101.
        Assert.Equal(expected, scene.Manager.LuaEnv.DoString(code, "test").ToPrintString());
    }

    [Theory]
    [InlineData("return GameManager.Instance")]
    [InlineData("return SaveDataManager.SavePath")]
    [InlineData("return LuaEnvManager.Instance.GameObject.Engine.Scenes")]
    [InlineData("return LuaEnvManager.Instance:CustomLoader('x')")]
    [InlineData("return DataManager.Instance.PlayerSaveData:GetType()")]
    [InlineData("return io")]
    public void Nothing_else_of_the_game_or_dotnet_is_reachable(string code)
    {
        using var scene = new LuaTestScene();

        var reached = true;
        // A member counts as out of reach in two ways: the expression gives nil, or evaluating it
        // raises a script error. Rows must therefore be valid Lua, because a syntax error would
        // also count as out of reach. Other exception types escape and fail the test.
        try
        {
            reached = !scene.Manager.LuaEnv.DoString(code, "test").IsNil();
        }
        catch (LuaScriptException)
        {
            reached = false;
        }

        Assert.False(reached, code);
    }

    [Fact]
    public void Scripts_cannot_empty_a_part_of_the_players_record_but_may_clear_an_optional_list()
    {
        Singletons.ResetAll();
        using var scene = new LuaTestScene();
        var env = scene.Manager.LuaEnv;

        // The refused write comes first, so the accepted one also shows that the same environment
        // still runs code after an error.
        var error = Assert.Throws<LuaScriptException>(() => env.DoString("DataManager.Instance.PlayerSaveData.CurrencyData = nil", "hostile"));
        env.DoString("DataManager.Instance.PlayerSaveData.CurrencyData.RewardGotList = nil", "tidy");

        Assert.Contains("cannot be set to nil", error.Message);
        // The record is read from C#, so the check does not depend on what the Lua side reports.
        var record = Skyshot.Game.Core.DataManager.Instance.PlayerSaveData;
        Assert.NotNull(record.CurrencyData);
        Assert.Null(record.CurrencyData.RewardGotList);
    }
}
