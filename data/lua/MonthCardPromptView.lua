-- The month card prompt: buying completes at once (MonthCardDataManager.Buy saves the card, counts the
-- recharge and pays 500 diamonds through the award screen); buying again adds 30 days. Bound by the
-- screen: Panel, Backdrop, CloseButton, BackdropButton, RestDayTxt, BuyButton.
MonthCardPromptView = {}

function MonthCardPromptView.Awake()
    local self = MonthCardPromptView
    tool.OnClick(self.CloseButton, MonthCardPromptView.OnClickClose, self)
    tool.OnClick(self.BackdropButton, MonthCardPromptView.OnClickClose, self)
    tool.OnClick(self.BuyButton, MonthCardPromptView.OnClickBuy, self)
end

function MonthCardPromptView.Show()
    local self = MonthCardPromptView
    tool.ShowView(self.Self, self.Panel, self.Backdrop)
    MonthCardPromptView.RefreshView()
end

function MonthCardPromptView.RefreshView()
    MonthCardPromptView.RestDayTxt.Value = tool.MonthCardRestDayText()
end

function MonthCardPromptView.OnClickBuy(self)
    MonthCardDataManager.Instance:Buy()
    MonthCardPromptView.RefreshView()
end

function MonthCardPromptView.OnClickClose(self)
    tool.HideView(self.Self)
end
