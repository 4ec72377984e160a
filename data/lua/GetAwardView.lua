-- The award screen: shows an award that was already paid (GetAwardHost.Data, from chest GetAwardHost.ChestId)
-- and plays the flight of its gold and diamonds to the currency bar. Bound by the screen: Panel, Backdrop,
-- CloseButton, BackdropButton, OkButton, ChestObj, ChestPic, ChestNameTxt, LegendObj, LegendHead,
-- LegendNameTxt, LegendCountTxt, HeroList, Hero1..8 with HeroHead1..8 and HeroCount1..8, GoldObj, GoldTxt,
-- DiamondObj, DiamondTxt, AwardShow.
GetAwardView = {
    HeroSlots = 8,
}

function GetAwardView.Awake()
    local self = GetAwardView
    tool.OnClick(self.CloseButton, GetAwardView.OnClickOk, self)
    tool.OnClick(self.OkButton, GetAwardView.OnClickOk, self)
end

local function heroName(id)
    local config = RoleDataManager.Instance:GetRoleConfigData(id)
    if config == nil then
        return ''
    end
    return '<color=#' .. config.RareColorStr .. '>' .. config.NameStr .. '</color>'
end

function GetAwardView.Show()
    local self = GetAwardView
    local data = GetAwardHost.Data
    if data == nil then
        return
    end
    tool.ShowView(self.Self, self.Panel, self.Backdrop)
    GetAwardView.RefreshView()
    self.AwardShow:GetAni(data)
end

function GetAwardView.RefreshView()
    local self = GetAwardView
    local data = GetAwardHost.Data
    if data == nil then
        return
    end

    local chest = GetAwardHost.ChestData
    self.ChestObj:SetActive(chest ~= nil)
    if chest ~= nil then
        self.ChestPic:SetData(chest.Id)
        self.ChestNameTxt.Value = tool.Text(chest.Name)
    end

    local hasLegend = data.LegendaryHeroId ~= 0
    self.LegendObj:SetActive(hasLegend)
    if hasLegend then
        self.LegendHead:SetData(data.LegendaryHeroId)
        self.LegendNameTxt.Value = heroName(data.LegendaryHeroId)
        self.LegendCountTxt.Value = tool.Text('GetAwardViewPieces', tostring(data.LegendaryHeroCount))
    end

    local count = data.HeroIdList.Count
    self.HeroList:SetActive(count > 0)
    for i = 1, self.HeroSlots do
        local shown = i <= count
        self['Hero' .. i]:SetActive(shown)
        if shown then
            self['HeroHead' .. i]:SetData(data.HeroIdList[i - 1])
            self['HeroCount' .. i].Value = 'x' .. tostring(data.HeroCountList[i - 1])
        end
    end

    self.GoldObj:SetActive(data.Gold > 0)
    self.GoldTxt.Value = '+' .. tostring(data.Gold)
    self.DiamondObj:SetActive(data.Diamond > 0)
    self.DiamondTxt.Value = '+' .. tostring(data.Diamond)
end

function GetAwardView.OnClickOk(self)
    -- The next waiting award, if any, shows at once.
    GetAwardHost.Hide()
end
