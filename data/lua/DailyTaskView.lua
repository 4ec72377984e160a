-- The daily task screen: the tasks by Sort with their progress and the reward of the current stage, the
-- four stage rewards (open once enough task stages were claimed today) and the advertisement chests.
-- Every claim pays and saves through the task manager and shows its award. Bound by the screen: Panel,
-- Backdrop, CloseButton, BackdropButton, StageBarImg, StageCountTxt, Stage1..4 with StageNeedTxt,
-- StageGoldTxt, StageDiamondTxt, StageReady, StageGot; Task1..8 with TaskDescTxt, TaskBarImg,
-- TaskProgressTxt, TaskGoldTxt, TaskDiamondTxt, TaskClaim, TaskGoing, TaskDone; AdsChestPic, AdsTxt,
-- AdsButton, AdsDone.
DailyTaskView = {
    TaskRows = 8,
    StageRewards = 4,
}
tool.Popup(DailyTaskView)

function DailyTaskView.Awake()
    local self = DailyTaskView
    tool.OnClose(self)
    tool.OnClick(self.AdsButton, DailyTaskView.OnClickAds, self)
    for i = 1, self.TaskRows do
        local row = i
        tool.OnClick(self['TaskClaim' .. i], function(s) DailyTaskView.OnClickClaim(s, row) end, self)
    end
    for i = 1, self.StageRewards do
        local index = i
        tool.OnClick(self['Stage' .. i], function(s) DailyTaskView.OnClickStage(s, index) end, self)
    end
end

function DailyTaskView.RefreshView()
    local self = DailyTaskView
    local manager = DailyTaskDataManager.Instance
    local tasks = manager:GetTaskDataListBySort()
    self.Tasks = tasks
    for i = 1, self.TaskRows do
        local shown = i <= tasks.Count
        self['Task' .. i]:SetActive(shown)
        if shown then
            local task = tasks[i - 1]
            local need = task.CurNeedCount
            self['TaskDescTxt' .. i].Value = task.DescStr
            self['TaskBarImg' .. i].FillAmount = need > 0 and math.min(1, task.CountStat / need) or 1
            self['TaskProgressTxt' .. i].Value = tostring(math.min(task.CountStat, need)) .. '/' .. tostring(need)
            tool.SetAmount(self['TaskGoldTxt' .. i], task.CurGold)
            tool.SetAmount(self['TaskDiamondTxt' .. i], task.CurDiamond)
            self['TaskClaim' .. i].GameObject:SetActive(task.IsCanGet)
            self['TaskGoing' .. i]:SetActive(not task.IsCanGet and not task.IsAllGot)
            self['TaskDone' .. i]:SetActive(task.IsAllGot)
        end
    end

    local claimed = manager.ClaimedStageCount
    local last = DailyStageRewards.Get(DailyStageRewards.Count).NeedStages
    self.StageBarImg.FillAmount = math.min(1, claimed / last)
    self.StageCountTxt.Value = tool.Text('DailyTaskViewStages', tostring(claimed))
    local save = manager.DailyTaskSaveData
    for i = 1, self.StageRewards do
        local reward = DailyStageRewards.Get(i)
        self['StageNeedTxt' .. i].Value = tool.Text('DailyTaskViewStageNeed', tostring(reward.NeedStages))
        tool.SetAmount(self['StageGoldTxt' .. i], reward.Gold)
        tool.SetAmount(self['StageDiamondTxt' .. i], reward.Diamond)
        self['StageReady' .. i]:SetActive(manager:CanClaimStageReward(i))
        self['StageGot' .. i]:SetActive(save:IsRewardHasGot(i))
    end

    local ads = save:GetCurAdsRewardIndex()
    self.AdsButton.GameObject:SetActive(ads ~= 0)
    self.AdsDone:SetActive(ads == 0)
    local count = DailyTaskDataManager.AdsRewardCount
    if ads ~= 0 then
        local chestId = DailyTaskDataManager.GetAdsRewardChestId(ads)
        local chest = ShopChestDataManager.Instance:GetChestConfigData(chestId)
        self.AdsChestPic:SetData(chestId)
        self.AdsTxt.Value = tool.Text('DailyTaskViewAdsTip', tool.Text(chest.Name)) .. '  ' .. tostring(ads) .. '/' .. tostring(count)
    else
        self.AdsChestPic:SetData(DailyTaskDataManager.GetAdsRewardChestId(count))
        self.AdsTxt.Value = tool.Text('DailyTaskViewAdsAllDone')
    end
end

function DailyTaskView.OnClickClaim(self, row)
    local task = self.Tasks ~= nil and row <= self.Tasks.Count and self.Tasks[row - 1] or nil
    if task == nil or not task.IsCanGet then
        return
    end
    local popup = LuaCommonView.GetInstance('DailyTaskAwardGetView')
    if popup ~= nil then
        DailyTaskAwardGetView.TaskId = task.Id
        popup:Show()
        return
    end
    DailyTaskDataManager.Instance:ClaimTaskStage(task.Id, 1)
    DailyTaskView.RefreshView()
end

function DailyTaskView.OnClickStage(self, index)
    local manager = DailyTaskDataManager.Instance
    if not manager:CanClaimStageReward(index) then
        if not manager.DailyTaskSaveData:IsRewardHasGot(index) then
            tool.Prompt('DailyTaskViewStageLocked', tostring(DailyStageRewards.Get(index).NeedStages))
        end
        return
    end
    manager:ClaimStageReward(index)
    DailyTaskView.RefreshView()
end

function DailyTaskView.OnClickAds(self)
    DailyTaskDataManager.Instance:GetAdsReward()
    DailyTaskView.RefreshView()
end
