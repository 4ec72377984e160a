-- The month card prompt: buying completes at once (MonthCardDataManager.Buy saves the card, counts the
-- recharge and pays 500 diamonds through the award screen); buying again adds 30 days. Bound by the
-- screen: Panel, Backdrop, CloseButton, BackdropButton, RestDayTxt, BuyButton.
MonthCardPromptView = {}
tool.Popup(MonthCardPromptView)

function MonthCardPromptView.Awake()
    local self = MonthCardPromptView
    tool.OnClose(self)
    tool.OnClick(self.BuyButton, MonthCardPromptView.OnClickBuy, self)
end

function MonthCardPromptView.RefreshView()
    MonthCardPromptView.RestDayTxt.Value = tool.MonthCardRestDayText()
end

function MonthCardPromptView.OnClickBuy(self)
    MonthCardDataManager.Instance:Buy()
    MonthCardPromptView.RefreshView()
end
