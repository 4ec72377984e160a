-- The first-recharge offer, from the chain after loading or the battle page: buying completes at once
-- (DataManager.BuyFirstRecharge pays the diamond chest, 2000 gold and 500 diamonds and shows them).
-- Bound by the screen: Panel, Backdrop, CloseButton, BackdropButton, BuyButton, BoughtObj.
FirstRechargeView = {}
tool.Popup(FirstRechargeView)

function FirstRechargeView.Awake()
    local self = FirstRechargeView
    tool.OnClose(self)
    tool.OnClick(self.BuyButton, FirstRechargeView.OnClickBuy, self)
end

function FirstRechargeView.RefreshView()
    local self = FirstRechargeView
    local bought = DataManager.Instance.PlayerSaveData.IsBuyFirstRecharge
    self.BuyButton.GameObject:SetActive(not bought)
    self.BoughtObj:SetActive(bought)
end

function FirstRechargeView.OnClickBuy(self)
    if DataManager.Instance.PlayerSaveData.IsBuyFirstRecharge then
        return
    end
    DataManager.Instance:BuyFirstRecharge()
    FirstRechargeView.RefreshView()
end

function FirstRechargeView.OnClickClose(self)
    tool.HideView(self.Self)
    local ui = UIManager.Instance
    if ui ~= nil and ui:IsChainWaitingFor('FirstRechargeView') then
        ui:FirstRechargeViewCloseHandler()
    end
end
