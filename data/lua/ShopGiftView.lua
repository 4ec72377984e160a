-- The gift page over the shop page: the day's offers, each opening its own screen. The first-recharge
-- card goes once the pack is bought. Bound by the screen: Panel, CloseButton, FirstRechargeObj,
-- FirstRechargeButton, MonthCardObj, MonthCardButton, MonthCardDayTxt, SuperSaleObj, SuperSaleButton,
-- SuperSaleLeftTxt.
ShopGiftView = {}
tool.Popup(ShopGiftView)

function ShopGiftView.Awake()
    local self = ShopGiftView
    tool.OnClick(self.CloseButton, ShopGiftView.OnClickClose, self)
    tool.OnClick(self.FirstRechargeButton, function(s) ShopGiftView.Open('FirstRechargeView') end, self)
    tool.OnClick(self.MonthCardButton, function(s) ShopGiftView.Open('MonthCardPromptView') end, self)
    tool.OnClick(self.SuperSaleButton, function(s) ShopGiftView.Open('DailySuperSaleView') end, self)
end

function ShopGiftView.Show()
    local self = ShopGiftView
    if MainView.Instance ~= nil then
        MainView.Instance:JumpToPage(0)
    end
    tool.ShowView(self.Self, self.Panel, nil)
    ShopGiftView.RefreshView()
end

function ShopGiftView.RefreshView()
    local self = ShopGiftView
    self.FirstRechargeObj:SetActive(not DataManager.Instance.PlayerSaveData.IsBuyFirstRecharge)
    self.MonthCardDayTxt.Value = tool.MonthCardRestDayText()
    local save = DailySuperSaleManager.Instance.DailySuperSaleSaveData
    local left = 0
    if not save.IsHasBoughtHero then left = left + 1 end
    if not save.IsHasBoughtCurrency then left = left + 1 end
    if not save.IsHasBoughtHeroCurrency then left = left + 1 end
    self.SuperSaleLeftTxt.Value = tool.Text('ShopGiftViewPacksLeft', tostring(left))
end

function ShopGiftView.Open(name)
    local view = LuaCommonView.GetInstance(name)
    if view ~= nil then
        view:Show()
    end
end
