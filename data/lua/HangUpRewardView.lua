-- The idle reward screen: the gold gathered while away (2 a minute, up to the cap), collected plainly or
-- doubled for an advertisement. Every way out except a collect press with nothing stored moves the
-- counting time to now. Bound by the screen: Panel, Backdrop, CloseButton, GoldTxt, TipTxt, TickButton,
-- TickMark, NormalButton, DoubleButton.
HangUpRewardView = {}

function HangUpRewardView.Awake()
    local self = HangUpRewardView
    tool.OnClick(self.NormalButton, HangUpRewardView.OnClickNormal, self)
    tool.OnClick(self.DoubleButton, HangUpRewardView.OnClickDouble, self)
    tool.OnClick(self.CloseButton, HangUpRewardView.OnClickClose, self)
    tool.OnClick(self.TickButton, HangUpRewardView.OnClickTick, self)
end

function HangUpRewardView.Show()
    local self = HangUpRewardView
    tool.ShowView(self.Self, self.Panel, self.Backdrop)
    HangUpRewardView.TimeCalu()
end

function HangUpRewardView.TimeCalu()
    HangUpRewardDataManager.Instance:TimeCalu()
    HangUpRewardView.RefreshView()
end

function HangUpRewardView.RefreshView()
    local self = HangUpRewardView
    self.GoldTxt.Value = tostring(HangUpRewardDataManager.GoldNum)
    self.TipTxt.Value = tool.Text('HangUpRewardViewTip', HangUpRewardDataManager.CapDurationText)
    self.TickMark:SetActive(HangUpRewardDataManager.CanShowHangUp)
end

function HangUpRewardView.OnClickNormal(self)
    HangUpRewardDataManager.Instance:Collect()
    tool.HideView(self.Self)
end

function HangUpRewardView.OnClickDouble(self)
    HangUpRewardDataManager.Instance:CollectDouble()
    tool.HideView(self.Self)
end

function HangUpRewardView.OnClickClose(self)
    HangUpRewardDataManager.Instance:Dismiss()
    tool.HideView(self.Self)
end

function HangUpRewardView.OnClickTick(self)
    HangUpRewardDataManager.Instance:FlipTick()
    HangUpRewardView.RefreshView()
end
