-- The award screen: shows an award that was already paid (GetAwardHost.Data, from chest GetAwardHost.ChestId)
-- and plays the flight of its gold and diamonds to the currency bar. Bound by the screen: Panel, Backdrop,
-- CloseButton, BackdropButton, OkButton, OkRect, DoubleButton, DoubleObj, ChestObj, ChestPic, ChestNameTxt, LegendObj, LegendHead,
-- LegendNameTxt, LegendCountTxt, LegendNew, HeroList, Hero1..N with HeroHead1..N, HeroCount1..N and HeroNew1..N, GoldObj, GoldTxt,
-- DiamondObj, DiamondTxt, AwardShow, and Layout, which places the parts (N is Layout.HeroSlots).
GetAwardView = {}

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
    local currencies = 0
    if data.Gold > 0 then
        currencies = currencies + 1
    end
    if data.Diamond > 0 then
        currencies = currencies + 1
    end
    self.Layout:Arrange(chest ~= nil, hasLegend, count, currencies)
    for i = 1, self.Layout.HeroSlots do
        local shown = i <= count
        self['Hero' .. i]:SetActive(shown)
        if shown then
            local id = data.HeroIdList[i - 1]
            self['HeroHead' .. i]:SetData(id)
            self['HeroCount' .. i].Value = heroName(id) .. ' x' .. tostring(data.HeroCountList[i - 1])
            -- A hero drawn twice is new once: only its first slot wears the ribbon.
            local firstSlot = true
            for j = 0, i - 2 do
                if data.HeroIdList[j] == id then
                    firstSlot = false
                end
            end
            self['HeroNew' .. i]:SetActive(firstSlot and isNew(data, id))
        end
    end

    -- Side by side when both come, in the middle (where the lone widget flies from) otherwise.
    self.Layout:PlaceCurrencies(data.Gold > 0 and data.Diamond > 0)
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
    self.Layout:PlaceButtons(offered)
end

function GetAwardView.OnClickDouble(self)
    GetAwardHost.ClaimSecondReward()
    GetAwardView.RefreshDouble()
end

function GetAwardView.OnClickOk(self)
    -- The next waiting award, if any, shows at once.
    GetAwardHost.Hide()
end
