-- The mail box: the newest mails first, each with its subject, message and attachment; an uncollected
-- mail has a collect button, which pays through EmailDataManager.Collect (marked and paid in one
-- commit, once). Bound by the screen: Panel, Backdrop, CloseButton, BackdropButton, EmptyTxt and
-- Mail1..5 with MailNew, MailTitleTxt, MailTxt, MailGoldTxt, MailDiamondTxt, MailCollect, MailStateTxt.
EmailView = {
    Rows = 5,
    Collected = 0,
    Uncollected = 1,
}
tool.Popup(EmailView)

function EmailView.Awake()
    local self = EmailView
    tool.OnClose(self)
    for i = 1, self.Rows do
        local row = i
        tool.OnClick(self['MailCollect' .. i], function(s) EmailView.OnClickCollect(s, row) end, self)
    end
end

function EmailView.RefreshView()
    local self = EmailView
    local manager = EmailDataManager.Instance
    manager:Refresh()
    local list = manager.EmailConfigDataList
    self.Shown = {}
    for i = 1, self.Rows do
        local index = list.Count - i
        local shown = index >= 0
        self['Mail' .. i]:SetActive(shown)
        if shown then
            local mail = list[index]
            local status = mail:GetStatus()
            self.Shown[i] = mail.Id
            self['MailTitleTxt' .. i].Value = tool.Text(mail.TitleKey, tostring(mail.Arg))
            self['MailTxt' .. i].Value = tool.Text(mail.Ms, tostring(mail.Arg))
            tool.SetAmount(self['MailGoldTxt' .. i], mail.Gold)
            tool.SetAmount(self['MailDiamondTxt' .. i], mail.Diamond)
            local canCollect = status == self.Uncollected and mail.Num > 0
            self['MailNew' .. i]:SetActive(canCollect)
            self['MailCollect' .. i].GameObject:SetActive(canCollect)
            if status == self.Collected then
                self['MailStateTxt' .. i].Value = tool.Text('EmailViewCollected')
            elseif status == self.Uncollected then
                self['MailStateTxt' .. i].Value = tool.Text('EmailViewDaysLeft', tostring(mail.DaysLeft))
            else
                self['MailStateTxt' .. i].Value = tool.Text('EmailViewExpired')
            end
        end
    end
    self.EmptyTxt:SetActive(list.Count == 0)
end

function EmailView.OnClickCollect(self, row)
    local id = self.Shown ~= nil and self.Shown[row] or nil
    if id == nil then
        return
    end
    EmailDataManager.Instance:Collect(id)
    EmailView.RefreshView()
end
