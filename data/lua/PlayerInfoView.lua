-- The player info screen, opened from the currency bar's portrait: name, level and experience, the
-- PvP record and renaming through the filtered name field; the portrait opens the portrait choice.
-- Bound by the screen: Panel, Backdrop, CloseButton, BackdropButton, HeadImg, ChangeHeadButton, NameTxt,
-- LevelTxt, ExpBarImg, ExpTxt, ScoreTxt, RecordTxt, ResetWinRateButton, NameInput, RenameButton.
PlayerInfoView = {
    MaxLength = 12,
}
tool.Popup(PlayerInfoView)

function PlayerInfoView.Awake()
    local self = PlayerInfoView
    tool.OnClose(self)
    tool.OnClick(self.RenameButton, PlayerInfoView.OnClickRename, self)
    tool.OnClick(self.ResetWinRateButton, PlayerInfoView.OnClickResetWinRate, self)
    tool.OnClick(self.ChangeHeadButton, PlayerInfoView.OnClickChangeHead, self)
end

function PlayerInfoView.Show()
    local self = PlayerInfoView
    self.NameInput.Text = ''
    tool.ShowView(self.Self, self.Panel, self.Backdrop)
    PlayerInfoView.RefreshView()
end

function PlayerInfoView.RefreshView()
    local self = PlayerInfoView
    local player = DataManager.Instance.PlayerSaveData
    local info = player.InfoData
    local pvp = player.PvpData
    self.NameTxt.Value = info.Name or ''
    self.LevelTxt.Value = tool.Text('HomeViewLevel', tostring(info.CurLevel))
    self.ExpBarImg.FillAmount = info.LevelProgress
    self.ExpTxt.Value = tostring(info.Exp) .. '/' .. tostring(info.NextLevelNeedExp)
    self.ScoreTxt.Value = tool.Text('PlayerInfoViewScore', tostring(pvp.Score))
    self.RecordTxt.Value = tool.Text('PlayerInfoViewWins', tostring(pvp.WinCount)) .. '    '
        .. tool.Text('PlayerInfoViewLosses', tostring(pvp.FailCount)) .. '    '
        .. tool.Text('PlayerInfoViewWinRate', tostring(pvp.WinRate))
    local choice = LuaCommonView.GetInstance('ChangeHeadPicView')
    local shown = choice ~= nil and ChangeHeadPicView['PortraitImg' .. info.HeadId] or nil
    if shown ~= nil then
        self.HeadImg.Sprite = shown.Sprite
    end
end

function PlayerInfoView.OnClickChangeHead(self)
    local choice = LuaCommonView.GetInstance('ChangeHeadPicView')
    if choice ~= nil then
        choice:Show()
    end
end

function PlayerInfoView.OnClickRename(self)
    local name = tool.AcceptName(self)
    if name == nil then
        return
    end
    DataManager.Instance.PlayerSaveData.InfoData:ChangeName(name)
    self.NameInput.Text = ''
    self.NameInput:DeactivateInputField()
    tool.Prompt('PlayerInfoViewRenamed')
    PlayerInfoView.RefreshView()
end

function PlayerInfoView.OnClickResetWinRate(self)
    local view = LuaCommonView.GetInstance('ResetWinRateView')
    if view ~= nil then
        view:Show()
    end
end

function PlayerInfoView.OnClickClose(self)
    self.NameInput:DeactivateInputField()
    tool.HideView(self.Self)
end
