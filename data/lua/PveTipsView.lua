-- The PvE explanation: the day's attempts, the climb until the first defeat, and the keys the key chest
-- needs. Bound by the screen: Panel, Backdrop, CloseButton, BackdropButton, RuleTxt1..3, OkButton.
PveTipsView = {}
tool.Popup(PveTipsView)

function PveTipsView.Awake()
    local self = PveTipsView
    tool.OnClose(self)
    tool.OnClick(self.OkButton, PveTipsView.OnClickClose, self)
end

function PveTipsView.RefreshView()
    local self = PveTipsView
    local pve = DataManager.Instance.PlayerSaveData.PveData
    self.RuleTxt1.Value = tool.Text('PveTipsViewRule1', tostring(pve.TotalCount))
    self.RuleTxt2.Value = tool.Text('PveTipsViewRule2')
    self.RuleTxt3.Value = tool.Text('PveTipsViewRule3', tostring(ChestShowHost.NeedKeyCount))
end
