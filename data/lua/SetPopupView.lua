-- The battle page's settings popup: the volume sliders and the language drop-down keep themselves; the
-- script shows and hides it. Bound by the screen: Panel, Backdrop, CloseButton, BackdropButton.
SetPopupView = {}
tool.Popup(SetPopupView)

function SetPopupView.Show()
    local self = SetPopupView
    tool.ShowView(self.Self, self.Panel, self.Backdrop)
end
