-- The daily super sale: three packs that complete at once when bought, each once a day (the bought
-- marker covers a pack bought today). Every hero shows in the legendary frame. Bound by the screen:
-- Panel, Backdrop, CloseButton, BackdropButton, TipTxt; HeroHead, HeroNameTxt, HeroBuy, HeroBought;
-- CurrencyGoldTxt, CurrencyDiamondTxt, CurrencyBuy, CurrencyBought; HeroCurrencyHead, HeroCurrencyNameTxt,
-- HeroCurrencyGoldTxt, HeroCurrencyDiamondTxt, HeroCurrencyBuy, HeroCurrencyBought.
DailySuperSaleView = {
    LegendaryRare = 4,
}
tool.Popup(DailySuperSaleView)

function DailySuperSaleView.Awake()
    local self = DailySuperSaleView
    tool.OnClose(self)
    tool.OnClick(self.HeroBuy, function(s) DailySuperSaleManager.Instance:BuyHeroPack(); DailySuperSaleView.RefreshView() end, self)
    tool.OnClick(self.CurrencyBuy, function(s) DailySuperSaleManager.Instance:BuyCurrencyPack(); DailySuperSaleView.RefreshView() end, self)
    tool.OnClick(self.HeroCurrencyBuy, function(s) DailySuperSaleManager.Instance:BuyHeroCurrencyPack(); DailySuperSaleView.RefreshView() end, self)
end

local function showHero(head, nameTxt, id)
    head:SetData(id, DailySuperSaleView.LegendaryRare)
    local config = RoleDataManager.Instance:GetRoleConfigData(id)
    nameTxt.Value = config ~= nil and config.NameStr or ''
end

-- Also called on a language switch, for the heroes' names.
function DailySuperSaleView.RefreshView()
    local self = DailySuperSaleView
    local manager = DailySuperSaleManager.Instance
    local save = manager.DailySuperSaleSaveData
    showHero(self.HeroHead, self.HeroNameTxt, manager.HeroId)
    self.CurrencyGoldTxt.Value = tostring(manager.CurrencyGold)
    self.CurrencyDiamondTxt.Value = tostring(manager.CurrencyDiamond)
    showHero(self.HeroCurrencyHead, self.HeroCurrencyNameTxt, manager.HeroCurrencyId)
    self.HeroCurrencyGoldTxt.Value = tostring(manager.HeroCurrencyGold)
    self.HeroCurrencyDiamondTxt.Value = tostring(manager.HeroCurrencyDiamond)
    self.HeroBought:SetActive(save.IsHasBoughtHero)
    self.CurrencyBought:SetActive(save.IsHasBoughtCurrency)
    self.HeroCurrencyBought:SetActive(save.IsHasBoughtHeroCurrency)
end
