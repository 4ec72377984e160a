-- The PvE explanation: the day's attempts, the climb until the first defeat, and the keys the key chest
-- needs. Bound by the screen: Panel, Backdrop, CloseButton, BackdropButton, RuleTxt1..3, OkButton.
PveTipsView = {}

function PveTipsView.Awake()
    local self = PveTipsView
    tool.OnClick(self.CloseButton, PveTipsView.OnClickClose, self)
    tool.OnClick(self.BackdropButton, PveTipsView.OnClickClose, self)
    tool.OnClick(self.OkButton, PveTipsView.OnClickClose, self)
end

function PveTipsView.Show()
    local self = PveTipsView
    tool.ShowView(self.Self, self.Panel, self.Backdrop)
    PveTipsView.RefreshView()
end

function PveTipsView.RefreshView()
    local self = PveTipsView
    local pve = DataManager.Instance.PlayerSaveData.PveData
    self.RuleTxt1.Value = tool.Text('PveTipsViewRule1', tostring(pve.TotalCount))
    self.RuleTxt2.Value = tool.Text('PveTipsViewRule2')
    self.RuleTxt3.Value = tool.Text('PveTipsViewRule3', tostring(ChestShowHost.NeedKeyCount))
end

function PveTipsView.OnClickClose(self)
    tool.HideView(self.Self)
end
