-- The cumulative spend rewards: one row per tier with its threshold, first part, second part and state.
-- Claiming pays both parts at once (CumuRewardDataManager.Claim); the first part is shown, then the
-- second, or first the legendary choice when the tier lets the player pick a hero. Bound by the screen:
-- Panel, Backdrop, CloseButton, SpentTxt, Cells, LegListButton, and Layout, which fits the list to its rows.
CumulativeRechargeView = {}
tool.Popup(CumulativeRechargeView)

-- Spending totals are prices: written as every screen writes them.
local function money(hundredths)
    return PriceFormat.Format(hundredths)
end

local function firstPart(row)
    local kind = row.Piece1Type
    if kind == CumuFirstPartKind.Currency then
        local text = ''
        if row.Piece1Arg1 > 0 then
            text = tool.Text('ShopAwardGoldStr', tostring(row.Piece1Arg1))
        end
        if row.Piece1Arg2 > 0 then
            text = text .. '  ' .. tool.Text('ShopAwardDiamondStr', tostring(row.Piece1Arg2))
        end
        return text
    elseif kind == CumuFirstPartKind.Chest then
        local chest = ShopChestDataManager.Instance:GetChestConfigData(row.Piece1Arg1)
        if chest == nil then
            return ''
        end
        return tool.Text(chest.Name)
    elseif kind == CumuFirstPartKind.RandomLegendary then
        return tool.Text('CumulativeRechargeKind3') .. ' x' .. tostring(math.max(row.Piece1Arg1, 1))
    elseif kind == CumuFirstPartKind.ChosenLegendary then
        return tool.Text('CumulativeRechargeKind4')
    end
    return ''
end

local function secondPart(row)
    local pieces = row.Piece3Arg + row.Piece4Arg + row.Piece5Arg
    return tool.Text('ShopAwardDiamondStr', tostring(row.Piece2Arg)) .. '  ' .. tool.Text('ShopAwardPiecesStr', tostring(pieces))
end

function CumulativeRechargeView.Awake()
    local self = CumulativeRechargeView
    tool.OnClick(self.CloseButton, CumulativeRechargeView.OnClickClose, self)
    tool.OnClick(self.LegListButton, CumulativeRechargeView.OnClickLegList, self)
    for i = 0, self.Cells.Count - 1 do
        local cell = self.Cells[i]
        tool.OnClick(cell.GetBtn, function() CumulativeRechargeView.OnClickGet(cell) end, self)
        tool.OnClick(cell.ChooseBtn, function() CumulativeRechargeView.OnClickChoose(cell) end, self)
    end
end

function CumulativeRechargeView.RefreshView()
    local self = CumulativeRechargeView
    self.SpentTxt.Value = tool.Text('CumulativeRechargeViewSpent', money(DataManager.Instance.PlayerSaveData.CurrencyData.Money))
    local list = CumuRewardDataManager.Instance.ConfigDataList
    for i = 0, self.Cells.Count - 1 do
        local cell = self.Cells[i]
        if i < list.Count then
            local row = list[i]
            local status = row:GetStatus()
            local choosing = row:IsChoicePending()
            cell.GameObject:SetActive(true)
            cell.Id = row.Id
            cell.TierTxt.Value = tool.Text('CumulativeRechargeViewTier', money(row.MoneyCount))
            cell.FirstTxt.Value = firstPart(row)
            cell.SecondTxt.Value = secondPart(row)
            cell.GetBtn.GameObject:SetActive(status == 1)
            cell.ChooseBtn.GameObject:SetActive(choosing)
            cell.GotObj:SetActive(status == 2 and not choosing)
            cell.LockedObj:SetActive(status == 0)
        else
            cell.Id = 0
            cell.GameObject:SetActive(false)
        end
    end
    self.Layout:FitRows(list.Count)
end

function CumulativeRechargeView.OnClickGet(cell)
    local tiers = CumuRewardDataManager.Instance
    if tiers:Claim(cell.Id) == nil then
        return
    end
    CumulativeRechargeView.RefreshView()
    if tiers.needHeroTwice and CumulativeRechargeView.OpenChoice() then
        return
    end
    tiers:ShowSecondAward()
end

-- A tier claimed earlier whose legendary pick was left open (the game quit on the choice screen).
function CumulativeRechargeView.OnClickChoose(cell)
    local row = CumuRewardDataManager.Instance:GetConfigData(cell.Id)
    if row == nil or not row:IsChoicePending() then
        return
    end
    CumulativeRechargeView.OpenChoice()
    CumulativeRechargeView.RefreshView()
end

-- Opens the legendary choice; true when it waits for the player. Without the choice screen the
-- player still gets a legendary hero.
function CumulativeRechargeView.OpenChoice()
    local tiers = CumuRewardDataManager.Instance
    local choice = LuaCommonView.GetInstance('LegendSelfSelectionView')
    if choice ~= nil then
        choice:Show()
        return true
    end
    tiers:ConfirmChosenLegendary(tiers:GetRandomLeHero())
    return false
end

function CumulativeRechargeView.OnClickLegList(self)
    local list = LuaCommonView.GetInstance('LegChestShowView')
    if list ~= nil then
        list:Show()
    end
end
