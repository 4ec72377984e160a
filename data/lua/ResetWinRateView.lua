-- The ladder's win-rate reset: shows the record and the price, and on the button charges the diamonds,
-- clears the record and saves. Bound by the screen: Panel, Backdrop, CloseButton, BackdropButton,
-- RateTxt, RecordTxt, NoteTxt, PriceTxt, ResetButton.
ResetWinRateView = {}
tool.Popup(ResetWinRateView)

function ResetWinRateView.Awake()
    local self = ResetWinRateView
    tool.OnClose(self)
    tool.OnClick(self.ResetButton, ResetWinRateView.OnClickReset, self)
end

function ResetWinRateView.RefreshView()
    local self = ResetWinRateView
    local pvp = DataManager.Instance.PlayerSaveData.PvpData
    self.RateTxt.Value = tool.Text('PlayerInfoViewWinRate', tostring(pvp.WinRate))
    self.RecordTxt.Value = tool.Text('PlayerInfoViewWins', tostring(pvp.WinCount)) .. '    '
        .. tool.Text('PlayerInfoViewLosses', tostring(pvp.FailCount))
    self.NoteTxt.Value = tool.Text('ResetWinRateViewNote')
    self.PriceTxt.Value = tostring(LadderRules.GetWinRateResetNeedDiamond(pvp))
end

function ResetWinRateView.OnClickReset(self)
    local pvp = DataManager.Instance.PlayerSaveData.PvpData
    -- Charged without saving: the cleared record and the payment are saved together.
    if not AwardDataManager.Instance:TrySpendDiamond(LadderRules.GetWinRateResetNeedDiamond(pvp), false) then
        return
    end
    pvp:ResetWinRate()
    DataManager.Instance:SaveData()
    tool.Prompt('ResetWinRateViewDone')
    ResetWinRateView.RefreshView()
    local info = LuaCommonView.GetInstance('PlayerInfoView')
    if info ~= nil then
        info:RefreshView()
    end
end
