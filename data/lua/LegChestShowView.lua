-- The legendary heroes a cumulative tier can give, four per row. Bound by the screen: Panel, Backdrop,
-- CloseButton, Cells.
LegChestShowView = {}

function LegChestShowView.Awake()
    local self = LegChestShowView
    tool.OnClick(self.CloseButton, LegChestShowView.OnClickClose, self)
end

function LegChestShowView.Show()
    local self = LegChestShowView
    tool.ShowView(self.Self, self.Panel, self.Backdrop)
    local heroes = CumuRewardDataManager.Instance:GetLegendaryHeroIds()
    for i = 0, self.Cells.Count - 1 do
        local cell = self.Cells[i]
        if i < heroes.Count then
            cell.HeroId = heroes[i]
            cell.HeadPic:SetData(heroes[i])
            cell.GameObject:SetActive(true)
        else
            cell.GameObject:SetActive(false)
        end
    end
end

function LegChestShowView.OnClickClose(self)
    local cells = LegChestShowView.Cells
    for i = 0, cells.Count - 1 do
        cells[i].HeroId = 0
        cells[i].GameObject:SetActive(false)
    end
    tool.HideView(self.Self)
end
