-- The award screen: shows an award that was already paid (GetAwardHost.Data, from chest GetAwardHost.ChestId)
-- and plays the flight of its gold and diamonds to the currency bar. Bound by the screen: Panel, Backdrop,
-- CloseButton, BackdropButton, OkButton, OkRect, DoubleButton, DoubleObj, ChestObj, ChestPic, ChestNameTxt, LegendObj, LegendHead,
-- LegendNameTxt, LegendCountTxt, LegendNew, HeroList, Hero1..8 with HeroHead1..8, HeroCount1..8 and HeroNew1..8, GoldObj, GoldTxt,
-- DiamondObj, DiamondTxt, AwardShow, and PanelRect, ChestRect, LegendRect, HeroListRect, GoldRect,
-- DiamondRect for the layout.
GetAwardView = {
    HeroSlots = 8,
    Width = 960,
    Top = 140,
    ChestHeight = 220,
    LegendHeight = 320,
    HeroRowHeight = 220,
    Bottom = 380,
    BottomNoCurrency = 260,
    MinHeight = 640,
}

function GetAwardView.Awake()
    local self = GetAwardView
    tool.OnClick(self.CloseButton, GetAwardView.OnClickOk, self)
    tool.OnClick(self.OkButton, GetAwardView.OnClickOk, self)
    tool.OnClick(self.DoubleButton, GetAwardView.OnClickDouble, self)
end

local function isNew(data, id)
    local list = data.NewHeroIdList
    for i = 0, list.Count - 1 do
        if list[i] == id then
            return true
        end
    end
    return false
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
    self.LegendNew:SetActive(hasLegend and isNew(data, data.LegendaryHeroId))

    local count = data.HeroIdList.Count
    self.HeroList:SetActive(count > 0)
    GetAwardView.Layout(chest ~= nil, hasLegend, count, data.Gold > 0 or data.Diamond > 0)
    for i = 1, self.HeroSlots do
        local shown = i <= count
        self['Hero' .. i]:SetActive(shown)
        if shown then
            local id = data.HeroIdList[i - 1]
            self['HeroHead' .. i]:SetData(id)
            self['HeroCount' .. i].Value = heroName(id) .. ' x' .. tostring(data.HeroCountList[i - 1])
            self['HeroNew' .. i]:SetActive(isNew(data, id))
        end
    end

    -- Side by side when both come, in the middle (where the lone widget flies from) otherwise.
    local both = data.Gold > 0 and data.Diamond > 0
    self.GoldRect.AnchoredPosition = Vector2(both and -200 or 0, 0)
    self.DiamondRect.AnchoredPosition = Vector2(both and 200 or 0, 0)
    self.GoldObj:SetActive(data.Gold > 0)
    self.GoldTxt.Value = '+' .. tostring(data.Gold)
    self.DiamondObj:SetActive(data.Diamond > 0)
    self.DiamondTxt.Value = '+' .. tostring(data.Diamond)
    GetAwardView.RefreshDouble()
end

-- A chest's heroes can be doubled once after an advertisement: the two buttons then stand side by side.
function GetAwardView.RefreshDouble()
    local self = GetAwardView
    local offered = GetAwardHost.CanClaimSecondReward
    self.DoubleObj:SetActive(offered)
    self.OkRect.AnchoredPosition = Vector2(offered and -200 or 0, 70)
    self.OkRect.SizeDelta = Vector2(offered and 360 or 560, 140)
end

function GetAwardView.OnClickDouble(self)
    GetAwardHost.ClaimSecondReward()
    GetAwardView.RefreshDouble()
end

-- Stacks what the award has from the top and fits the card around it.
function GetAwardView.Layout(hasChest, hasLegend, heroCount, hasCurrency)
    local self = GetAwardView
    local y = self.Top
    if hasChest then
        self.ChestRect.AnchoredPosition = Vector2(0, -y)
        y = y + self.ChestHeight
    end
    if hasLegend then
        self.LegendRect.AnchoredPosition = Vector2(0, -y)
        y = y + self.LegendHeight
    end
    if heroCount > 0 then
        local rows = heroCount > 4 and 2 or 1
        -- The first row fills the upper half of the list.
        self.HeroListRect.AnchoredPosition = Vector2(0, -y)
        y = y + rows * self.HeroRowHeight
    end
    local height = math.max(self.MinHeight, y + (hasCurrency and self.Bottom or self.BottomNoCurrency))
    self.PanelRect.SizeDelta = Vector2(self.Width, height)
end

function GetAwardView.OnClickOk(self)
    -- The next waiting award, if any, shows at once.
    GetAwardHost.Hide()
end
