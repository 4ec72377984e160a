-- The season-end summary, opened by the battle page once per ended season: the tier the season's best
-- score reached and the reward its mail carries, collected here or later from the mail. Bound by the
-- screen: Panel, Backdrop, CloseButton, BackdropButton, SeasonTxt, TierTxt, StarTierTxt, GoldTxt,
-- DiamondTxt, NoRewardTxt, CollectButton.
SeasonEndView = {
    MailId = 0,
}
tool.Popup(SeasonEndView)

function SeasonEndView.Awake()
    local self = SeasonEndView
    tool.OnClose(self)
    tool.OnClick(self.CollectButton, SeasonEndView.OnClickCollect, self)
end

function SeasonEndView.Show()
    local self = SeasonEndView
    local manager = EmailDataManager.Instance
    local mail = manager.PendingSeasonSummary
    if mail == nil then
        return
    end
    self.MailId = mail.Id
    manager:MarkSummarySeen(mail.Id)
    tool.ShowView(self.Self, self.Panel, self.Backdrop)
    self.SeasonTxt.Value = tool.Text('EmailSeasonTitle', tostring(mail.Arg))
    self.TierTxt.Value = tool.Text('SeasonEndViewTier', tostring(mail.TierReached))
    self.StarTierTxt.Value = tostring(mail.TierReached)
    tool.SetAmount(self.GoldTxt, mail.Gold)
    tool.SetAmount(self.DiamondTxt, mail.Diamond)
    self.NoRewardTxt:SetActive(mail.Num <= 0)
    self.CollectButton.GameObject:SetActive(mail.Num > 0)
end

function SeasonEndView.OnClickCollect(self)
    EmailDataManager.Instance:Collect(self.MailId)
    tool.HideView(self.Self)
end
