-- The sign-in calendar: one more day unlocks on every new day; a day ready to claim pays its reward
-- (gold, diamonds, copies of a hero or a chest, which opens in front of the player) through
-- SignInDataManager.ClaimDay, which marks it claimed and saves first. Bound by the screen: Panel, Backdrop,
-- CloseButton, BackdropButton, Day1..7 with DayTxt, DayGold, DayDiamond, DayHero, DayChest, DayArgTxt,
-- DayReady, DayGot; DescTxt, ClaimButton, LockedObj.
SignInView = {
    Days = 7,
    Locked = 0,
    Claimable = 1,
    Claimed = 2,
}
tool.Popup(SignInView)

function SignInView.Awake()
    local self = SignInView
    tool.OnClose(self)
    tool.OnClick(self.ClaimButton, SignInView.OnClickClaim, self)
    for i = 1, self.Days do
        local day = i
        tool.OnClick(self['Day' .. i], function(s) SignInView.OnClickDay(s, day) end, self)
    end
end

-- What a day's row gives, in words.
local function rewardText(row)
    if row.Type == 1 then
        return tool.Text('SignInRewardGold', tostring(row.Arg))
    elseif row.Type == 2 then
        return tool.Text('SignInRewardDiamond', tostring(row.Arg))
    elseif row.Type == 4 then
        local chest = ShopChestDataManager.Instance:GetChestConfigData(row.Arg)
        return chest ~= nil and tool.Text(chest.Name) or ''
    end
    local config = RoleDataManager.Instance:GetRoleConfigData(row.Arg)
    local name = config ~= nil and config.NameStr or ''
    return tool.Text('SignInRewardHero', name) .. ' x' .. tostring(row.Count)
end

function SignInView.RefreshView()
    local self = SignInView
    local manager = SignInDataManager.Instance
    local rows = manager.ConfigList
    local states = manager.SignInSaveData.DataList
    for i = 1, self.Days do
        local shown = i <= rows.Count and i <= states.Count
        self['Day' .. i].GameObject:SetActive(shown)
        if shown then
            local row = rows[i - 1]
            local state = states[i - 1]
            self['DayTxt' .. i].Value = tool.Text('SignInDayStr', tostring(row.Id))
            self['DayGold' .. i]:SetActive(row.Type == 1)
            self['DayDiamond' .. i]:SetActive(row.Type == 2)
            self['DayHero' .. i].GameObject:SetActive(row.Type == 3)
            self['DayChest' .. i].GameObject:SetActive(row.Type == 4)
            if row.Type == 3 then
                self['DayHero' .. i]:SetData(row.Arg)
                self['DayArgTxt' .. i].Value = 'x' .. tostring(row.Count)
            elseif row.Type == 4 then
                self['DayChest' .. i]:SetData(row.Arg)
                self['DayArgTxt' .. i].Value = 'x1'
            else
                self['DayArgTxt' .. i].Value = tostring(row.Arg)
            end
            self['DayReady' .. i]:SetActive(state == self.Claimable)
            self['DayGot' .. i]:SetActive(state == self.Claimed)
        end
    end

    local index = manager:GetOldestIndexCanGet()
    self.ClaimButton.GameObject:SetActive(index >= 0)
    self.LockedObj:SetActive(index < 0)
    if index >= 0 and index < rows.Count then
        local row = rows[index]
        self.DescTxt.Value = tool.Text('SignInDayStr', tostring(row.Id)) .. ': ' .. rewardText(row)
    else
        self.DescTxt.Value = ''
    end
end

function SignInView.OnClickDay(self, day)
    local states = SignInDataManager.Instance.SignInSaveData.DataList
    if day <= states.Count and states[day - 1] == self.Claimable then
        SignInDataManager.Instance:ClaimDay(day)
    elseif day <= SignInDataManager.Instance.ConfigList.Count then
        local row = SignInDataManager.Instance.ConfigList[day - 1]
        self.DescTxt.Value = tool.Text('SignInDayStr', tostring(row.Id)) .. ': ' .. rewardText(row)
        return
    end
    SignInView.RefreshView()
end

function SignInView.OnClickClaim(self)
    local index = SignInDataManager.Instance:GetOldestIndexCanGet()
    if index >= 0 then
        SignInDataManager.Instance:ClaimDay(index + 1)
    end
    SignInView.RefreshView()
end

function SignInView.OnClickClose(self)
    tool.HideView(self.Self)
    local ui = UIManager.Instance
    if ui ~= nil and ui:IsChainWaitingFor('SignInView') then
        ui:SignInViewCloseHandler()
    end
end
