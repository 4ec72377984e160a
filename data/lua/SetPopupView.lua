-- The battle page's settings popup: the volume sliders and the language drop-down keep themselves; the
-- script shows and hides it. Bound by the screen: Panel, Backdrop, CloseButton, BackdropButton.
SetPopupView = {}

function SetPopupView.Awake()
    local self = SetPopupView
    tool.OnClick(self.CloseButton, SetPopupView.OnClickClose, self)
    tool.OnClick(self.BackdropButton, SetPopupView.OnClickClose, self)
end

function SetPopupView.Show()
    local self = SetPopupView
    tool.ShowView(self.Self, self.Panel, self.Backdrop)
end

function SetPopupView.OnClickClose(self)
    tool.HideView(self.Self)
end
