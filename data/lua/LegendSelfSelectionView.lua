-- The legendary choice of a cumulative tier: tap a hero to tick it, confirm to take one copy. The screen
-- has no other way out, and the pick still to make is kept in the saved record, so a claimed choice is
-- never lost: after a quit the tier offers it again. Bound by the screen: Panel, Backdrop, Cells,
-- ConfirmButton.
LegendSelfSelectionView = {}

local selection = 0

function LegendSelfSelectionView.Awake()
    local self = LegendSelfSelectionView
    tool.OnClick(self.ConfirmButton, LegendSelfSelectionView.OnClickConfirm, self)
    for i = 0, self.Cells.Count - 1 do
        local cell = self.Cells[i]
        tool.OnClick(cell.Button, function() LegendSelfSelectionView.OnClickHero(cell) end, self)
    end
end

function LegendSelfSelectionView.Show()
    local self = LegendSelfSelectionView
    tool.ShowView(self.Self, self.Panel, self.Backdrop)
    selection = 0
    local heroes = CumuRewardDataManager.Instance:GetLegendaryHeroIds()
    for i = 0, self.Cells.Count - 1 do
        local cell = self.Cells[i]
        cell.TickObj:SetActive(false)
        if i < heroes.Count then
            cell.HeroId = heroes[i]
            cell.HeadPic:SetData(heroes[i])
            cell.GameObject:SetActive(true)
        else
            cell.HeroId = 0
            cell.GameObject:SetActive(false)
        end
    end
end

function LegendSelfSelectionView.OnClickHero(cell)
    selection = cell.HeroId
    local cells = LegendSelfSelectionView.Cells
    for i = 0, cells.Count - 1 do
        cells[i].TickObj:SetActive(cells[i].HeroId == selection)
    end
end

function LegendSelfSelectionView.OnClickConfirm(self)
    if selection == 0 then
        tool.Prompt('LegendSelfSelectionViewPick')
        return
    end
    local tiers = CumuRewardDataManager.Instance
    -- Refused only when no tier waits any more (already chosen): the screen just closes.
    local given = tiers:ConfirmChosenLegendary(selection)
    LegendSelfSelectionView.Clear()
    tool.HideView(self.Self)
    if given then
        tiers:ShowSecondAward()
    end
    local cumulative = LuaCommonView.GetInstance('CumulativeRechargeView')
    if cumulative ~= nil then
        cumulative:RefreshView()
    end
end

function LegendSelfSelectionView.Clear()
    local cells = LegendSelfSelectionView.Cells
    for i = 0, cells.Count - 1 do
        cells[i].HeroId = 0
        cells[i].TickObj:SetActive(false)
    end
    selection = 0
end
